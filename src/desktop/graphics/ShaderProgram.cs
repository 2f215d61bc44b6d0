/*
 * Compiles one variant of the surface shader for a set of features and feeds it the values of each
 * draw command. FeaturesOf works out which features a command needs, and the constructor turns
 * such a set into #define lines before both sources, then looks up the uniforms. To draw, call
 * MakeCurrent first and then Use, which sends its values through Set. Set skips uniforms that the
 * variant lacks and values equal to the last ones sent, so nothing else may change those uniforms
 * behind its back.
 */
using Raylib_cs;
using BlendMode = Velmora.Engine.BlendMode;

namespace Velmora.Desktop;

/// <summary>One compiled combination of <see cref="ShaderFeatures"/>.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>
    /// The texture unit that the mask sampler reads; whoever draws must bind the mask's texture
    /// there.
    /// </summary>
    public const int MaskSlot = 1;

    // The most vectors that one uniform takes.
    private const int MaxVectors = 4;

    private readonly Shader shader;

    // What each uniform was last set to: the driver works out a draw's constants anew after any setting, even an equal one.
    private readonly Dictionary<int, LastValue> lastValues = [];
    /// <summary>
    /// The constructor looks each uniform up by the name of its field, so a field renamed without
    /// the shader is no longer found, and Set then ignores it silently.
    /// </summary>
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
        // The version line has to precede all other GLSL, so the sources can't carry their own.
        // Textured and Lit together give "#define TEXTURED" and "#define LIT" after it; None is
        // zero and filters itself out, and PlainParts becomes PLAINPARTS, without an underscore.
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
        // A uniform keeps its value for the life of the program, so the sampler's unit needs
        // setting only once.
        Raylib.SetShaderValue(shader, Locate("mask"), MaskSlot, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Compares each value with its neutral one: the white texture, saturation 1, zero emission,
    /// null for the optional ones. What Use sends under a condition must have its flag under the
    /// same condition here, or the values reach a variant that has no use for them.
    /// </summary>
    public static ShaderFeatures FeaturesOf(in DrawCommand command)
    {
        static ShaderFeatures When(bool needed, ShaderFeatures feature) => needed ? feature : ShaderFeatures.None;

        // A pixel writes depth however transparent it is, unless the shader discards it, hence
        // Discards for depth writers that are not opaque.
        return When(command.Texture != Texture.White, ShaderFeatures.Textured)
            | When(command.Mesh is { HasOutline: true }, ShaderFeatures.Outlined)
            | When(command.Mesh is { HasPlainParts: true }, ShaderFeatures.PlainParts)
            | When(command.WritesDepth && command.Blend != BlendMode.Opaque, ShaderFeatures.Discards)
            | When(command.Mask is not null, ShaderFeatures.Masked)
            | When(command.Lighting is not null, ShaderFeatures.Lit)
            | When(command.Emission != Vector3.Zero, ShaderFeatures.Emissive)
            | When(command.Saturation != 1f, ShaderFeatures.Desaturated)
            | When(command.KeyColors is not null, ShaderFeatures.Recoloured)
            | When(command.Sheen is not null, ShaderFeatures.Foil)
            | When(command.BlurStep is not null, ShaderFeatures.Blurred)
            | When(command.Blend == BlendMode.Additive, ShaderFeatures.Additive)
            | When(command.Blend == BlendMode.Opaque, ShaderFeatures.Opaque);
    }

    public uint Id => shader.Id;

    public void MakeCurrent() => Rlgl.EnableShader(shader.Id);

    /// <summary>Gives the command's values to this program, which must be the current one.</summary>
    public void Use(in DrawCommand command, in Matrix4x4 matrix)
    {
        // The rows go as four vectors, the longest value sent here and the reason for the size of
        // MaxVectors.
        Set(toClipSpace, matrix.X, matrix.Y, matrix.Z, matrix.W);
        Set(uvTransform, new Vector4(command.UvScale, command.UvOffset.X, command.UvOffset.Y));
        Set(tint, command.Tint);
        Set(emission, new Vector4(command.Emission, 0f));
        // Set takes only four-part vectors, so the single number fills all four parts.
        Set(saturation, new Vector4(command.Saturation));
        // An absent option leaves the uniform as an earlier command set it; FeaturesOf gives such
        // a command no flag for it.
        if (command.Mask is { PositionToUv: var toUv })
        {
            // Six numbers of a 3x2 matrix in two vectors: the linear part row by row, then the
            // translation padded with zeros.
            Set(maskTransform, new Vector4(toUv.M11, toUv.M12, toUv.M21, toUv.M22), new Vector4(toUv.Translation, 0f, 0f));
        }

        // The gloss travels in the fourth part of the colour, which saves a uniform.
        if (command.Lighting is var (toLight, toHighlight, color, gloss))
        {
            Set(lighting, new Vector4(toLight, 0f), new Vector4(toHighlight, 0f), new Vector4(color, gloss));
        }

        if (command.KeyColors is var (primary, secondary))
        {
            Set(keyColors, new Vector4(primary, 1f), new Vector4(secondary, 1f));
        }

        if (command.Sheen is var (strength, position))
        {
            Set(sheen, new Vector4(strength, position, 0f, 0f));
        }

        if (command.BlurStep is { } step)
        {
            Set(blurStep, new Vector4(step, 0f, 0f));
        }
    }

    public void Unload() => Raylib.UnloadShader(shader);

    private static string ReadSource(string name)
    {
        // The name must match the embedded resource exactly; for an unknown one the stream is null
        // and the reader's constructor throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Writes to whichever program is current, which is why Use needs MakeCurrent before it. A
    /// location of -1 marks a uniform that this variant lacks.
    /// </summary>
    private void Set(int location, params ReadOnlySpan<Vector4> values)
    {
        if (location < 0 || !lastValues.TryGetValue(location, out var last))
        {
            return;
        }

        // The first setting always reaches the device, as a uniform starts at zero.
        if (last.Count == values.Length && values.SequenceEqual(last.Values.AsSpan(0, values.Length)))
        {
            return;
        }

        // Throws if there are more than MaxVectors values, before anything reaches the device.
        values.CopyTo(last.Values);
        last.Count = values.Length;

        fixed (Vector4* first = values)
        {
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    /// <summary>
    /// Gives -1 for a name that the compiled program doesn't have, which includes uniforms the
    /// driver removed as unused. Only those found get an entry in lastValues.
    /// </summary>
    private int Locate(string uniform)
    {
        var location = Raylib.GetShaderLocation(shader, uniform);
        if (location >= 0)
        {
            lastValues[location] = new LastValue();
        }

        return location;
    }

    /// <summary>
    /// A class, because Set changes the instance it finds in the dictionary; a struct would be a
    /// copy and the change would be lost.
    /// </summary>
    private sealed class LastValue
    {
        public Vector4[] Values { get; } = new Vector4[MaxVectors];

        /// <summary>How many vectors were set; none before the first setting.</summary>
        public int Count { get; set; }
    }
}
