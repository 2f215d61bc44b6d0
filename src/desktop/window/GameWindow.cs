using System.Diagnostics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// The native window, with the screen letterboxed in it. A frame is <see cref="FeedInput"/>, <see cref="GameLoop.Tick"/>,
/// then <see cref="Draw"/>. There is one at a time, used only on the thread that opened it.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private const string Title = "Velmora";
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    private readonly GraphicsDevice device = new();
    private WindowInput? input;
    private int frameRate;

    // Whether the frame drawn last waits to be shown, and when the one before it was.
    private bool isShowPending;
    private double shownAt;

    // Made once: a delegate made from the method in every frame would allocate.
    private readonly Action showFrame;

    private GameWindow()
    {
        showFrame = ShowFrame;
        SceneRenderer.Device = device;
        FitScreen();
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>The number of textures on the graphics card.</summary>
    public int TextureCount => device.TextureCount;

    private static Vector2 PixelSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Throws a <see cref="StartupException"/> when there is no display to open it on.</summary>
    public static GameWindow Open(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (OperatingSystem.IsLinux() && !X11.HasDisplay())
        {
            throw new StartupException("there is no display to open a window on; check DISPLAY.");
        }

        NativeHeap.Tune();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new StartupException("the window could not be opened; OpenGL 3.3 is needed.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        WindowIcon.Show();
        return new GameWindow();
    }

    /// <summary>
    /// Hands the real mouse, keyboard, clipboard and focus to the engine. A host that never calls it has none, and the window's
    /// events are then read as each frame is shown.
    /// </summary>
    public void FeedInput()
    {
        Raylib.PollInputEvents();
        (input ??= new WindowInput(ToScreenPoint)).Feed();
    }

    /// <summary>
    /// Draws a frame and hands it to the rasteriser; it is shown as the next frame first draws to the screen, or by
    /// <see cref="ShowFrame"/>. A capped one is shown no sooner than <see cref="Application.TargetFrameRate"/> allows.
    /// </summary>
    public void Draw(bool capped = true)
    {
        SetFrameRate(capped ? Application.TargetFrameRate / Screen.VSyncCount : 0);

        // The last frame goes up as this one first draws to the screen: until then, this one's update, recording and films
        // run while the rasteriser finishes the last, instead of waiting for it.
        device.BeforeScreen = showFrame;
        if (!Raylib.IsWindowMinimized())
        {
            SceneRenderer.DrawFrame();
            device.Sweep();
        }

        // A minimised window draws nothing to the screen.
        ShowFrame();
        using (FrameProfile.Measure("flush"))
        {
            GraphicsDevice.Flush();
        }

        isShowPending = true;
        NativeHeap.TrimAfterFullCollections();
        device.BeginFrame();
        FitScreen();
    }

    /// <summary>Shows the frame drawn last, if it is not on the screen yet, waiting for the rasteriser to finish it.</summary>
    public void ShowFrame()
    {
        device.BeforeScreen = null;
        if (!isShowPending)
        {
            return;
        }

        isShowPending = false;
        var start = Stopwatch.GetTimestamp();
        using (FrameProfile.Measure("swap"))
        {
            Raylib.SwapScreenBuffer();
            if (input is null)
            {
                Raylib.PollInputEvents();
            }

            WaitOutFrame();
        }

        device.LeaveOut(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>
    /// Shows a frame that the caller draws straight through the window library, between two of the game's, from the
    /// library's own state, as in a window of its own; the next frame's clock starts after it.
    /// </summary>
    public void DrawApart(Action draw)
    {
        ShowFrame();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        draw();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        device.BeginFrame();
    }

    /// <summary>Text is laid out for the new size by the next tick.</summary>
    public void Resize(int width, int height)
    {
        const int maxFramesToWait = 120;

        Raylib.SetWindowSize(width, height);
        for (var frame = 0; frame < maxFramesToWait && (frame < 2 || PixelSize != new Vector2(width, height)); frame++)
        {
            Draw();
        }
    }

    /// <summary>Draws the scene as it stands and saves the whole window as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        ShowFrame();
        device.UploadsAll = true;
        try
        {
            SceneRenderer.DrawFrame(whole: true);
        }
        finally
        {
            device.UploadsAll = false;
        }

        var picture = Raylib.LoadImageFromScreen();
        bool isSaved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!isSaved)
        {
            throw new IOException($"The screenshot could not be saved as {path}.");
        }
    }

    public void Dispose()
    {
        SceneRenderer.Device = null;
        device.Dispose();
        Raylib.CloseWindow();
    }

    // A capped frame lasts at least its share of a second, from the showing of the last one to its own.
    private void WaitOutFrame()
    {
        if (frameRate > 0 && shownAt + 1.0 / frameRate - Raylib.GetTime() is var rest and > 0.0)
        {
            Raylib.WaitTime(rest);
        }

        shownAt = Raylib.GetTime();
    }

    private void SetFrameRate(int rate)
    {
        if (rate == frameRate)
        {
            return;
        }

        frameRate = rate;
        Raylib.SetTargetFPS(rate);
        if (rate > 0)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private void FitScreen()
    {
        var window = PixelSize;
        var scale = MathF.Min(window.X / Screen.Width, window.Y / Screen.Height);

        // Some systems give a minimised window no size at all.
        if (scale > 0f)
        {
            var size = Vector2.Round(Screen.Size * scale);
            device.Viewport = new Rect(Vector2.Truncate((window - size) / 2f), size);
            Screen.PixelScale = size.X / Screen.Width;
        }
    }

    // On a dense display the mouse is measured in coarser units than pixels.
    private Vector2 ToScreenPoint(Vector2 mouse)
    {
        var share = mouse / Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        return (new Vector2(share.X, 1f - share.Y) * PixelSize - device.Viewport.Min) / device.Viewport.Size * Screen.Size;
    }
}
