using Velmora.Engine.UI;

namespace Velmora.Engine;

/// <summary>
/// Decides what is drawn, and in which order: cameras that film into textures first, then those on the screen, then the
/// overlay canvases. Each camera draws the backdrop, the world, its own canvases and the foreground, each over the last.
/// </summary>
public static class SceneRenderer
{
    private static readonly BackdropCache ScreenBackdrop = new();
    private static readonly Passes Filming = new();
    private static readonly RenderPass Overlays = new();

    // One set for each camera that draws to the screen, in the order of the active cameras, recorded before the frame draws.
    private static readonly List<Passes> OnScreen = [];
    private static readonly List<Visible> BackdropQueue = [];
    private static readonly List<Visible> WorldQueue = [];
    private static readonly List<Visible> ForegroundQueue = [];

    // The active canvases, taken once a frame: sorting them walks every tree, and each camera would ask again.
    private static readonly List<Canvas> FrameCanvases = [];

    // Blurs that keep the picture on show while they make the next, one pass a frame: they draw the pass once the screen
    // has been drawn. A picture read in the frame that drew it has the main thread wait until the rasteriser has finished
    // it, and everything queued before it; drawn after the screen, it is done by the time the next frame reads it, and
    // each pass reads the picture before it from a copy made as the frame that drew that one was shown.
    private static readonly List<(Blur Blur, RenderTexture Target)> BlursAfterScreen = [];

    // Blurred cameras filmed this frame before anything was recorded, and whether their passes are still to be drawn.
    private static readonly List<(Camera Camera, bool HasPassesLeft)> FilmedAhead = [];

    // Set while a whole picture is drawn, as for a screenshot: nothing is left for later frames.
    private static bool drawsWhole;

    /// <summary>Set by the host that has a window. Without one, nothing is drawn.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>A whole picture, as for a screenshot, waits for the art that workers are still drawing.</summary>
    public static void DrawFrame(bool whole)
    {
        (VectorSprite.WaitsForRasters, drawsWhole) = (whole, whole);
        try
        {
            DrawFrame();
        }
        finally
        {
            (VectorSprite.WaitsForRasters, drawsWhole) = (false, false);
        }
    }

    public static void DrawFrame()
    {
        if (Device is not { } device)
        {
            return;
        }

        VectorSprite.DropAllUnused();
        VectorSprite.BeginFrame();
        try
        {
            Draw(device);
        }
        finally
        {
            VectorSprite.EndFrame();
        }
    }

    private static void Draw(IGraphicsDevice device)
    {
        TakeCanvases();
        BlursAfterScreen.Clear();
        using (FrameProfile.Measure("filming"))
        {
            FilmAhead(device);
        }

        // But for the filming ahead, whose blur waits for the rasteriser anyway, the overlays and what the cameras show on
        // the screen are recorded before anything is drawn, and what they wrote into pictures, such as new glyphs and small
        // art in the atlas, goes up to the device at once: changing a picture once the frame has queued anything, even a
        // clear, would have the rasteriser finish all of that first, while the main thread waits.
        using (FrameProfile.Measure("overlays"))
        {
            RecordCanvases(Overlays, camera: null);
        }

        var cameras = Camera.Active;
        var onScreen = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].CanvasTarget is null)
            {
                using var drawing = FrameProfile.Measure("cameras");
                if (onScreen == OnScreen.Count)
                {
                    OnScreen.Add(new Passes());
                }

                OnScreen[onScreen++].Record(cameras[i], world: cameras[i].Target is null, front: true);
            }
        }

        using (FrameProfile.Measure("pictures"))
        {
            Overlays.RefreshPictures(device);
            for (var i = 0; i < onScreen; i++)
            {
                OnScreen[i].RefreshPictures(device);
            }
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { } target && target.IsAlive())
            {
                using var filming = FrameProfile.Measure("filming");
                if (FilmedAheadWith(cameras[i]) is not { } hasPassesLeft)
                {
                    FilmTaken(device, cameras[i], target);
                }
                else if (hasPassesLeft)
                {
                    FinishBlur(device, cameras[i].Blur!, target, keepsLastPicture: false);
                }
            }
        }

        FoldSheets(onScreen);
        device.Clear(target: null, Color.Black);
        onScreen = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].CanvasTarget is null)
            {
                using var drawing = FrameProfile.Measure("cameras");
                DrawToScreen(device, cameras[i], OnScreen[onScreen++]);
            }
        }

        using (FrameProfile.Measure("overlays"))
        {
            Overlays.Submit(device, target: null);
        }

        using (FrameProfile.Measure("filming"))
        {
            foreach (var (blur, target) in BlursAfterScreen)
            {
                if (target.IsAlive())
                {
                    FinishBlur(device, blur, target, keepsLastPicture: true);
                }
            }

            StandBy(device, cameras);
        }
    }

    // A blur that is off makes its picture once the camera rests, one pass a frame after the screen, as one on show does:
    // a resting camera's frames have time to spare, and the frame that turns the blur on has none.
    private static void StandBy(IGraphicsDevice device, IReadOnlyList<Camera> cameras)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is not { Blur: null, StandbyBlur: ({ } blur, { } target) } camera || !target.IsAlive() || drawsWhole)
            {
                continue;
            }

            if (blur.IsFinishing)
            {
                FinishBlur(device, blur, target, keepsLastPicture: true);
            }
            else if (blur.StandsBy(camera, target))
            {
                Shoot(device, camera, blur, target, keepsLastPicture: true);
            }
        }
    }

    /// <summary>
    /// Works the plain sheets over the whole screen into the opaque picture under them, such as a blurred camera's: those in
    /// the same pass, and the overlays' first ones when nothing is drawn between the last camera's canvases and them.
    /// </summary>
    private static void FoldSheets(int onScreen)
    {
        for (var i = 0; i < onScreen; i++)
        {
            OnScreen[i].Canvases.FoldSheets();
        }

        Overlays.FoldSheets();
        if (onScreen > 0 && OnScreen[onScreen - 1] is { Foreground.IsEmpty: true } last)
        {
            Overlays.FoldSheetsOnto(last.Canvases);
        }
    }

    /// <summary>
    /// Films one camera by itself, outside the frame's drawing, if what it shows has changed; <paramref name="atOnce"/>,
    /// leaving nothing for later.
    /// </summary>
    internal static void Film(IGraphicsDevice device, Camera camera, RenderTexture target, bool atOnce = false)
    {
        using var filming = FrameProfile.Measure("filming");
        TakeCanvases();
        FilmTaken(device, camera, target, atOnce);
    }

    private static void TakeCanvases()
    {
        FrameCanvases.Clear();
        FrameCanvases.AddRange(Canvas.Active);
    }

    // A blurred camera with no picture to show meanwhile makes a whole one in its frame, each pass waiting for the rasteriser
    // to finish the one before it. It films before anything else is recorded, so that the rasteriser draws the filming
    // while the main thread records the frame, and its passes follow in their usual place.
    private static void FilmAhead(IGraphicsDevice device)
    {
        FilmedAhead.Clear();
        var cameras = Camera.Active;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is { Target: { } target, Blur: { } blur } camera && target.IsAlive()
                && (!blur.MayKeepLastPicture(camera, target) || drawsWhole))
            {
                FilmedAhead.Add((camera, Shoot(device, camera, blur, target, keepsLastPicture: false)));
            }
        }
    }

    // Whether the camera's passes are still to be drawn, if it was filmed ahead in this frame.
    private static bool? FilmedAheadWith(Camera camera)
    {
        foreach (var (filmed, hasPassesLeft) in FilmedAhead)
        {
            if (filmed == camera)
            {
                return hasPassesLeft;
            }
        }

        return null;
    }

    private static void FilmTaken(IGraphicsDevice device, Camera camera, RenderTexture target, bool atOnce = false)
    {
        var blur = camera.Blur;
        var keepsLastPicture = blur?.MayKeepLastPicture(camera, target) == true && !drawsWhole && !atOnce;
        if (Shoot(device, camera, blur, target, keepsLastPicture) && !keepsLastPicture)
        {
            FinishBlur(device, blur!, target, keepsLastPicture);
        }
    }

    /// <summary>
    /// Films what the camera sees if it has changed: into the target, or into the blur's first picture, or draws the blur's
    /// next pass instead. True once a blurred picture has been filmed whose passes are all still to come.
    /// </summary>
    private static bool Shoot(IGraphicsDevice device, Camera camera, Blur? blur, RenderTexture target, bool keepsLastPicture)
    {
        if (blur is { IsFinishing: true })
        {
            if (keepsLastPicture)
            {
                BlursAfterScreen.Add((blur, target));
                return false;
            }

            FinishBlur(device, blur, target, keepsLastPicture);
        }

        if (target.Fingerprint is not null && blur?.IsDue(camera) == false)
        {
            return false;
        }

        Filming.Record(camera, world: true, front: blur is null);
        var fingerprint = HashCode.Combine(Filming.Fingerprint(), camera.VeiledClearColor);
        if (fingerprint == target.Fingerprint)
        {
            return false;
        }

        var surface = blur?.Begin(camera, target) ?? target;
        device.Clear(surface, camera.VeiledClearColor ?? Color.Clear);
        Filming.Backdrop.Submit(device, surface);
        device.Clear(surface, color: null);
        Filming.SubmitOverBackdrop(device, surface);
        target.Fingerprint = fingerprint;
        if (blur is null)
        {
            target.Apply();
            return false;
        }

        return true;
    }

    private static void FinishBlur(IGraphicsDevice device, Blur blur, RenderTexture target, bool keepsLastPicture)
    {
        if (blur.Continue(device, target, allPasses: !keepsLastPicture))
        {
            target.Apply();
        }
    }

    private static void DrawToScreen(IGraphicsDevice device, Camera camera, Passes passes)
    {
        var clearColor = camera.VeiledClearColor;
        device.Clear(target: null, clearColor);
        if (!passes.Backdrop.IsEmpty)
        {
            ScreenBackdrop.Draw(device, passes.Backdrop, clearColor);
        }

        passes.SubmitOverBackdrop(device, target: null);
    }

    private static void RecordLayers(RenderPass pass, Camera camera, Layer layers, List<Visible> queue)
    {
        pass.Clear();
        if (layers == Layer.None)
        {
            return;
        }

        queue.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        pass.LookThrough(camera);
        foreach (var visible in queue)
        {
            if (visible.Source is Renderer renderer)
            {
                Guard.Run((renderer, pass), static work => work.renderer.Record(work.pass));
            }
            else if (visible.Source is Canvas canvas)
            {
                pass.AddList(Fill(pass, canvas), canvas.Root.Transform.LocalToWorld);
            }
        }

        queue.Clear();
    }

    /// <summary>
    /// Sorts what the camera can see into the queues of the three passes, once for all of them. Something on the layers of
    /// more than one pass goes into each.
    /// </summary>
    private static void Gather(Camera camera, Layer backdrop, Layer scene, Layer foreground)
    {
        var layers = backdrop | scene | foreground;
        if (layers == Layer.None)
        {
            return;
        }

        var view = camera.View;
        var frustum = Frustum.Of(camera);
        var renderers = Renderer.Active;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var layer = renderer.SceneObject.Layer;
            if ((layer & layers) == 0 || renderer.Material.Color.A <= 0f || renderer.Bounds is not var (center, radius))
            {
                continue;
            }

            var inView = Vector3.Transform(center, view);
            if (radius > 0f && camera.CanSee(inView, radius) && frustum.Touches(center, radius)
                && (renderer.WorldBox is not { } box || frustum.Touches(box)))
            {
                // Opaque things go from near to far, so that hidden pixels are never shaded.
                var isBlended = renderer.Material.Blend != BlendMode.Opaque;
                var distance = isBlended ? -inView.Z : inView.Z;
                Enqueue(renderer, layer, (isBlended, renderer.SortingOrder, distance));
            }
        }

        foreach (var canvas in FrameCanvases)
        {
            if (canvas.Mode == CanvasMode.WorldSpace && canvas.Root.SceneObject.Layer is var layer && (layer & layers) != 0)
            {
                var distance = Vector3.Transform(canvas.Root.Transform.Position, view).Z;
                Enqueue(canvas, layer, (true, canvas.SortingOrder, -distance));
            }
        }

        void Enqueue(Component source, Layer layer, (bool IsBlended, int Order, float Distance) key)
        {
            AddTo(BackdropQueue, backdrop);
            AddTo(WorldQueue, scene);
            AddTo(ForegroundQueue, foreground);

            void AddTo(List<Visible> queue, Layer passLayers)
            {
                if ((layer & passLayers) != 0)
                {
                    queue.Add(new Visible(source, (key.IsBlended, key.Order, key.Distance, queue.Count)));
                }
            }
        }
    }

    /// <summary>Records into the pass the canvases that fill the camera's view or, without a camera, the overlays.</summary>
    private static void RecordCanvases(RenderPass pass, Camera? camera)
    {
        pass.Clear();
        foreach (var canvas in FrameCanvases)
        {
            if (canvas.Mode != CanvasMode.WorldSpace && canvas.Viewer == camera)
            {
                var area = canvas.Root.RectTransform.Rect;
                var toClipSpace = Matrix4x4.CreateTranslation(new Vector3(-area.Center, 0f))
                    * Matrix4x4.CreateScale(2f / area.Width, 2f / area.Height, 0f)
                    * Matrix4x4.CreateTranslation(0f, 0f, 0.5f);
                pass.AddFlatList(Fill(pass, canvas), toClipSpace);
            }
        }
    }

    private static DrawList Fill(RenderPass pass, Canvas canvas)
    {
        var list = pass.BeginList();
        Guard.Run((canvas, list), static work => work.canvas.Fill(work.list));
        return list;
    }

    private readonly record struct Visible(Component Source, (bool IsBlended, int Order, float Distance, int Arrival) Key);

    /// <summary>What one camera draws, a pass for each layer.</summary>
    private sealed class Passes
    {
        public RenderPass Backdrop { get; } = new();

        public RenderPass World { get; } = new();

        public RenderPass Canvases { get; } = new();

        public RenderPass Foreground { get; } = new();

        public void Record(Camera camera, bool world, bool front)
        {
            var backdrop = world ? camera.LayerMask & Layer.Backdrop : Layer.None;
            var scene = world ? camera.LayerMask & ~(Layer.Backdrop | Layer.ForegroundCard) : Layer.None;
            var foreground = front ? camera.LayerMask & Layer.ForegroundCard : Layer.None;
            Gather(camera, backdrop, scene, foreground);
            RecordLayers(Backdrop, camera, backdrop, BackdropQueue);
            if (camera.BackdropVeil is { } veil)
            {
                Backdrop.Veil(veil);
            }

            RecordLayers(World, camera, scene, WorldQueue);
            RecordLayers(Foreground, camera, foreground, ForegroundQueue);
            Canvases.Clear();
            if (front)
            {
                RecordCanvases(Canvases, camera);
            }
        }

        public int Fingerprint() =>
            HashCode.Combine(Backdrop.Fingerprint(), World.Fingerprint(), Canvases.Fingerprint(), Foreground.Fingerprint());

        public void RefreshPictures(IGraphicsDevice device)
        {
            Backdrop.RefreshPictures(device);
            World.RefreshPictures(device);
            Canvases.RefreshPictures(device);
            Foreground.RefreshPictures(device);
        }

        public void SubmitOverBackdrop(IGraphicsDevice device, RenderTexture? target)
        {
            World.Submit(device, target);
            Canvases.Submit(device, target);
            if (!Foreground.IsEmpty)
            {
                device.Clear(target, color: null);
                Foreground.Submit(device, target);
            }
        }
    }
}
