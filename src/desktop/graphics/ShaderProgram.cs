using Raylib_cs;
using BlendMode = Velmora.Engine.BlendMode;

namespace Velmora.Desktop;

/// <summary>One compiled combination of <see cref="ShaderFeatures"/>.</summary>
internal sealed unsafe class ShaderProgram
{
    public const int MaskSlot = 1;

    private readonly Shader shader;
    private readonly int toClipSpace;
    private readonly int uvTransform;
    private readonly int tint;
    private readonly int maskTransform;
    private readonly int lighting;
    private readonly int emission;
    private readonly int keyColors;
    private readonly int sheen;
    private readonly int saturation;
    private readonly int blurStep;

    public ShaderProgram(ShaderFeatures features)
    {
        var header = "#version 330\n" + string.Concat(Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n"));
        shader = Raylib.LoadShaderFromMemory(header + ReadSource("surface.vert"), header + ReadSource("surface.frag"));
        toClipSpace = Locate(nameof(toClipSpace));
        uvTransform = Locate(nameof(uvTransform));
        tint = Locate(nameof(tint));
        maskTransform = Locate(nameof(maskTransform));
        lighting = Locate(nameof(lighting));
        emission = Locate(nameof(emission));
        keyColors = Locate(nameof(keyColors));
        sheen = Locate(nameof(sheen));
        saturation = Locate(nameof(saturation));
        blurStep = Locate(nameof(blurStep));
        Raylib.SetShaderValue(shader, Locate("mask"), MaskSlot, ShaderUniformDataType.Int);
    }

    public static ShaderFeatures FeaturesOf(in DrawCall call)
    {
        static ShaderFeatures When(bool needed, ShaderFeatures feature) => needed ? feature : ShaderFeatures.None;

        return When(call.Texture != Texture.White, ShaderFeatures.Textured)
            | When(call.Mesh is { HasOutline: true }, ShaderFeatures.Outlined)
            | When(call.WritesDepth && call.Blend != BlendMode.Opaque, ShaderFeatures.Discards)
            | When(call.Mask is not null, ShaderFeatures.Masked)
            | When(call.Lighting is not null, ShaderFeatures.Lit)
            | When(call.Emission != Vector3.Zero, ShaderFeatures.Emissive)
            | When(call.Saturation != 1f, ShaderFeatures.Desaturated)
            | When(call.KeyColors is not null, ShaderFeatures.Recoloured)
            | When(call.Sheen is not null, ShaderFeatures.Foil)
            | When(call.BlurStep is not null, ShaderFeatures.Blurred)
            | When(call.Blend == BlendMode.Additive, ShaderFeatures.Additive)
            | When(call.Blend == BlendMode.Opaque, ShaderFeatures.Opaque);
    }

    /// <summary>Makes this the current program and gives it the call's values.</summary>
    public void Use(in DrawCall call, in Matrix4x4 matrix)
    {
        Rlgl.EnableShader(shader.Id);
        Set(toClipSpace, matrix.X, matrix.Y, matrix.Z, matrix.W);
        Set(uvTransform, new Vector4(call.UvScale, call.UvOffset.X, call.UvOffset.Y));
        Set(tint, call.Tint);
        Set(emission, new Vector4(call.Emission, 0f));
        Set(saturation, new Vector4(call.Saturation));
        if (call.Mask is { PositionToUv: var toUv })
        {
            Set(maskTransform, new Vector4(toUv.M11, toUv.M12, toUv.M21, toUv.M22), new Vector4(toUv.Translation, 0f, 0f));
        }

        if (call.Lighting is var (toLight, toHighlight, color, gloss))
        {
            Set(lighting, new Vector4(toLight, 0f), new Vector4(toHighlight, 0f), new Vector4(color, gloss));
        }

        if (call.KeyColors is var (primary, secondary))
        {
            Set(keyColors, new Vector4(primary, 1f), new Vector4(secondary, 1f));
        }

        if (call.Sheen is var (strength, position))
        {
            Set(sheen, new Vector4(strength, position, 0f, 0f));
        }

        if (call.BlurStep is { } step)
        {
            Set(blurStep, new Vector4(step, 0f, 0f));
        }
    }

    public void Unload() => Raylib.UnloadShader(shader);

    private static string ReadSource(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private static void Set(int location, params ReadOnlySpan<Vector4> values)
    {
        if (location < 0)
        {
            return;
        }

        fixed (Vector4* first = values)
        {
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    private int Locate(string uniform) => Raylib.GetShaderLocation(shader, uniform);
}
