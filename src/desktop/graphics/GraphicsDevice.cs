using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using BlendMode = Velmora.Engine.BlendMode;
using Color = Velmora.Engine.Color;
using Mesh = Velmora.Engine.Mesh;

namespace Velmora.Desktop;

/// <summary>
/// Carries out the engine's draw commands in OpenGL. It needs an open window, and bypasses the library's own batching.
/// </summary>
internal sealed partial class GraphicsDevice : IGraphicsDevice, IDisposable
{
    /// <summary>Half a minute: long enough that stepping out of a screen and back uploads nothing.</summary>
    internal const int IdleFrameLimit = 1800;

    // So long is spent in a frame uploading new pictures for the screen, in slices, and always at least one piece; the rest
    // wait for the next frame. A copy on the device costs the software renderer some 3 ms a megabyte, more when it is busy.
    private static readonly long UploadTicksPerFrame = Stopwatch.Frequency * 4 / 1000;

    // A frame that has taken this long, from the end of the last one's showing, before its first upload, such as a screen's
    // first with all its art and text to make, leaves its uploads to the next: that one has little else to do.
    private static readonly long BusyFrameTicks = Stopwatch.Frequency * 8 / 1000;

    // A frame that has drawn in less than this, from the end of the last one's showing, has time to spare for a picture
    // asked for ahead of need.
    private static readonly long QuietFrameTicks = Stopwatch.Frequency * 4 / 1000;

    // OpenGL calls anticlockwise triangles front faces.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Textures hold their top row first, and OpenGL draws from the bottom up, so pictures go into them upside down.
    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1f, -1f, 1f);

    private readonly Dictionary<ShaderFeatures, ShaderProgram> programs = [];
    private readonly TriangleBuffer looseTriangles = new();
    private readonly ResourceCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh), (_, idle) => idle > IdleFrameLimit);
    private readonly ResourceCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture), IsStale);

    // When this frame's time for uploads runs out, once one has begun.
    private long? uploadDeadline;

    // When this frame began; whether it left its uploads for being busy, and whether the last one did, which this one
    // must then make up for, however busy it is.
    private long frameStart;
    private bool putsOffUploads;
    private bool hasPutOffUploads;

    // A picture to put on the device ahead of its first draw, asked for in this frame.
    private Texture? toPrepare;

    // Targets that this frame has drawn into and that draws read through more than the picture itself, a copy for showing
    // or mipmaps, and those that the last frame drew into. Both wait for the rasteriser to finish all that is queued, so
    // they are made as the next frame first touches the screen, just after the last frame is shown, which waits for that
    // anyway: made as the frame that drew them ended, they had the main thread wait for all of that frame's drawing,
    // which the next frame's update and recording would otherwise run alongside; made by the first draw that reads the
    // picture, they had it wait there for all that the reading frame had queued.
    private List<(GpuTexture Copy, RenderTexture Target)> drawnToFinish = [];
    private List<(GpuTexture Copy, RenderTexture Target)> drawnLastFrame = [];

    // What the commands drawn so far have set, so that a command changes only what differs from the one before it. Nothing
    // is known at the start of a draw, as other code sets state in between.
    private uint? currentProgram;
    private bool? blends;
    private bool? adds;
    private bool? testsDepth;
    private bool? writesDepth;
    private bool? culls;
    private int? culledFace;

    public GraphicsDevice() => Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);

    /// <summary>
    /// While set, every new picture is uploaded at once, as for a screenshot. Otherwise a frame that would upload many
    /// leaves some out of what it draws on the screen, and draws them from the next frame on.
    /// </summary>
    public bool UploadsAll { get; set; }

    /// <summary>The part of the window that the screen is drawn in, in pixels from its lower left.</summary>
    public Rect Viewport { get; set; }

    public int TextureCount => textures.Count;

    /// <summary>
    /// Called once, and then cleared, just before anything next touches the screen: the window shows the last frame there,
    /// which the screen's next draws would otherwise go over while the rasteriser may still be drawing it.
    /// </summary>
    public Action? BeforeScreen { get; set; }

    public void Clear(RenderTexture? target, Color? color)
    {
        Bind(target, writesDepth: false);
        var packed = color?.ToPremultiplied() ?? 0;
        var clearsPicture = color is not null;
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.EnableDepthMask();
        DeviceClear.Buffers(picture: clearsPicture);
    }

    public void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles)
    {
        Bind(target, WritesDepth(commands));
        var isFlipped = target is not null;
        (currentProgram, blends, adds, testsDepth, writesDepth, culls, culledFace) = (null, null, null, null, null, null, null);
        looseTriangles.Fill(triangles);
        foreach (ref readonly var command in commands)
        {
            if (!CanDraw(command.Texture) || (command.Mask is { Texture: var lostMask } && !CanDraw(lostMask)))
            {
                continue;
            }

            if (target is null && !(IsReady(command.Texture) && (command.Mask is not { Texture: var mask } || IsReady(mask))))
            {
                continue;
            }

            var program = ProgramFor(command);
            if (program.Id != currentProgram)
            {
                program.MakeCurrent();
                currentProgram = program.Id;
            }

            program.Use(command, isFlipped ? command.ToClipSpace * FlipY : command.ToClipSpace);
            BindTextures(command);
            SetBlendAndDepth(command);
            SetCulling(command.Culling, isFlipped);
            if (command.Mesh is { } mesh)
            {
                meshes.Use(mesh).Draw();
            }
            else
            {
                looseTriangles.Draw(command.FirstVertex, command.VertexCount);
            }
        }

        // The library's own drawing expects the blend that it set.
        if (adds == true)
        {
            DeviceBlend.Set(adds: false);
        }

        Rlgl.DisableVertexArray();
    }

    public void Show(RenderTexture picture)
    {
        if (textures.Find(picture) is { } copy && copy.CanShow(Viewport))
        {
            TouchScreen();
            copy.Show(Viewport);
            return;
        }

        Draw(target: null, [DrawCommand.Copy(picture)], []);
    }

    public void Refresh(Texture texture)
    {
        if (texture is not RenderTexture && textures.Find(texture) is { IsWhole: true } copy)
        {
            copy.Refresh(texture);
        }
    }

    public void Prepare(Texture texture)
    {
        if (textures.Find(texture) is null)
        {
            toPrepare = texture;
        }
        else
        {
            textures.Use(texture);
        }
    }

    public void ReadPixels(Texture source, Span<byte> pixels)
    {
        // Uploading a picture whose pixels have gone would ask for them again.
        var copy = source is RenderTexture || source.HoldsPixels ? textures.Use(source) : textures.Find(source);
        (copy ?? throw new InvalidOperationException($"{source} is no longer on the graphics device.")).Read(source, pixels);
    }

    /// <summary>
    /// Hands all that has been drawn to the rasteriser, which works on it from now on rather than from when it is next
    /// waited for.
    /// </summary>
    public static void Flush() => GlFlush();

    /// <summary>Starts the clock of a frame. Call once the last one is drawn.</summary>
    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>Leaves time that the frame spent waiting for the last one to be shown out of its clock.</summary>
    public void LeaveOut(TimeSpan wait) => frameStart += (long)(wait.TotalSeconds * Stopwatch.Frequency);

    /// <summary>
    /// Leaves the pictures that the frame drew into, and that are read in later frames or have mipmaps, to be copied or
    /// have their mipmaps made as the next frame first touches the screen; frees what is no longer needed, and leaves the
    /// screen bound. Call once a frame, after drawing, before showing it.
    /// </summary>
    public void Sweep()
    {
        // A blur's last pass, drawn after the screen, leaves its target bound; the window shows and reads the screen.
        Bind(target: null, writesDepth: false);
        (drawnLastFrame, drawnToFinish) = (drawnToFinish, drawnLastFrame);
        PrepareIfQuiet();
        uploadDeadline = null;
        (hasPutOffUploads, putsOffUploads) = (putsOffUploads, false);
        textures.Sweep();
        meshes.Sweep();
    }

    public void Dispose()
    {
        textures.Dispose();
        meshes.Dispose();
        looseTriangles.Dispose();
        foreach (var program in programs.Values)
        {
            program.Unload();
        }
    }

    // A frame that has drawn well inside its time, and uploaded nothing, takes the picture asked for ahead of need.
    private void PrepareIfQuiet()
    {
        var texture = toPrepare;
        toPrepare = null;
        if (texture is null || uploadDeadline is not null || putsOffUploads || !texture.IsAlive()
            || Stopwatch.GetTimestamp() - frameStart > QuietFrameTicks)
        {
            return;
        }

        textures.Use(texture);
    }

    // A render texture, or one whose pixels have gone, has nothing to be uploaded from again, so it stays for as long as it is
    // alive.
    internal static bool IsStale(Texture texture, int idleFrames) =>
        texture.IsAlive() ? texture is not RenderTexture && texture.HoldsPixels && idleFrames > IdleFrameLimit : idleFrames > 0;

    // A destroyed picture's copy goes once a frame has passed without it, and its pixels went at upload: whatever still shows
    // it afterwards draws nothing rather than asking for pixels that are nowhere.
    private bool CanDraw(Texture texture) =>
        texture is RenderTexture || texture.HoldsPixels || textures.Find(texture) is not null;

    // Whether the picture is whole on the device, once this frame has sent what time allows of it. Something drawn into a
    // texture is drawn whole, as that texture is not drawn again unless what it shows changes.
    private bool IsReady(Texture texture)
    {
        if (UploadsAll || texture is RenderTexture || textures.Find(texture) is { IsWhole: true })
        {
            return true;
        }

        var now = Stopwatch.GetTimestamp();
        var isFirst = uploadDeadline is null;
        if (isFirst && (putsOffUploads || (now - frameStart > BusyFrameTicks && !hasPutOffUploads)))
        {
            putsOffUploads = true;
            return false;
        }

        uploadDeadline ??= now + UploadTicksPerFrame;
        if (now >= uploadDeadline)
        {
            return false;
        }

        var deadline = uploadDeadline.Value;
        if (textures.Find(texture) is { } begun)
        {
            begun.Continue(texture, deadline);
            return begun.IsWhole;
        }

        // Beginning a picture cannot be cut short, so the first of a frame is begun whatever it costs, and any other only if
        // it fits into what is left of the frame's time.
        if (!isFirst && now + GpuTexture.TicksToBegin(texture) > deadline)
        {
            return false;
        }

        return textures.Keep(texture, GpuTexture.InSlices(texture, deadline)).IsWhole;
    }

    private static void Switch(bool on, ref bool? current, Action enable, Action disable)
    {
        if (on != current)
        {
            (on ? enable : disable)();
            current = on;
        }
    }

    private void SetBlendAndDepth(in DrawCommand command)
    {
        Switch(command.Blend != BlendMode.Opaque, ref blends, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        if (command.Blend != BlendMode.Opaque && (command.Blend == BlendMode.Additive) != adds)
        {
            adds = command.Blend == BlendMode.Additive;
            DeviceBlend.Set(adds.Value);
        }

        Switch(command.TestsDepth, ref testsDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(command.WritesDepth, ref writesDepth, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
    }

    private void SetCulling(Culling culling, bool isFlipped)
    {
        Switch(culling != Culling.None, ref culls, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        var face = (culling == Culling.Anticlockwise) != isFlipped ? CullFront : CullBack;
        if (face != culledFace)
        {
            Rlgl.SetCullFace(face);
            culledFace = face;
        }
    }

    private void TouchScreen()
    {
        if (BeforeScreen is { } before)
        {
            BeforeScreen = null;
            before();
        }

        FinishDrawnLastFrame();
    }

    // Until then, a draw that reads one of these pictures reads what was drawn into it, or makes its mipmaps, itself.
    private void FinishDrawnLastFrame()
    {
        foreach (var (copy, target) in drawnLastFrame)
        {
            if (target.IsAlive())
            {
                copy.Refresh(target);
                copy.CopyForShowing();
            }
        }

        drawnLastFrame.Clear();
    }

    private static bool WritesDepth(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.WritesDepth)
            {
                return true;
            }
        }

        return false;
    }

    private void Bind(RenderTexture? target, bool writesDepth)
    {
        var area = Viewport;
        if (target is null)
        {
            TouchScreen();
            Rlgl.DisableFramebuffer();
        }
        else
        {
            var copy = textures.Use(target);
            copy.BindAsTarget(writesDepth);
            if ((copy.HasShownCopy || target.HasMipmaps) && !drawnToFinish.Contains((copy, target)))
            {
                drawnToFinish.Add((copy, target));
            }

            area = new Rect(0f, 0f, target.Width, target.Height);
        }

        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
    }

    private void BindTextures(in DrawCommand command)
    {
        if (command.Mask is { Texture: var mask })
        {
            Rlgl.ActiveTextureSlot(ShaderProgram.MaskSlot);
            textures.Use(mask).Bind(mask);
        }

        Rlgl.ActiveTextureSlot(0);
        textures.Use(command.Texture).Bind(command.Texture);
    }

    private ShaderProgram ProgramFor(in DrawCommand command)
    {
        var features = ShaderProgram.FeaturesOf(command);
        if (!programs.TryGetValue(features, out var program))
        {
            // Making a program leaves it current.
            programs[features] = program = new ShaderProgram(features);
            currentProgram = null;
        }

        return program;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
