namespace Velmora.Journeys;

/// <summary>What the window's graphics device draws, read back from it.</summary>
internal static class DeviceJourneys
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// A picture read in later frames is shown from a copy: in the frame that draws it, a draw after that reads the new
    /// picture, and every frame from the next reads the copy made of it.
    /// </summary>
    [Journey("device-pictures-read-later", Kind = JourneyKind.RealInput)]
    private static async Task PicturesReadInLaterFrames(Player player)
    {
        // The reading camera films the picture anew whenever its own clear colour, under it, changes.
        var (filming, reading, read) = Rig(new RenderTexture(4, 4) { Name = "Shown", IsReadInLaterFrames = true });

        foreach (var colour in new[] { Red, Blue, Red })
        {
            filming.ClearColor = colour;
            Assert.Equal(colour, await FilmAsync(player, reading, read, Color.Black));
            Assert.Equal(colour, await FilmAsync(player, reading, read, Color.White));
            Assert.Equal(colour, await FilmAsync(player, reading, read, Color.Black));
        }
    }

    /// <summary>
    /// A filmed picture with mipmaps, such as a match's tile, has them made by the time a later frame reads it: drawn small
    /// there, it shows what was filmed last.
    /// </summary>
    [Journey("device-filmed-mipmaps", Kind = JourneyKind.RealInput)]
    private static async Task FilmedMipmaps(Player player)
    {
        // The tile is shown at a quarter of its size, from its smaller copies, by a camera that films only in later frames.
        var (filming, reading, read) = Rig(new RenderTexture(16, 16) { Name = "Tile", HasMipmaps = true });

        foreach (var colour in new[] { Red, Blue, Red })
        {
            (filming.ClearColor, reading.Enabled) = (colour, false);
            await player.WaitFrames(1);
            reading.Enabled = true;
            Assert.Equal(colour, await FilmAsync(player, reading, read, Color.Black));
        }
    }

    /// <summary>
    /// A camera that films into <paramref name="filmed"/> nothing but its clear colour, and a later one that films a canvas
    /// showing that picture into a picture of 4 by 4 pixels to read back.
    /// </summary>
    private static (Camera Filming, Camera Reading, RenderTexture Read) Rig(RenderTexture filmed)
    {
        var filming = new SceneObject("Filming").AddComponent<Camera>(camera =>
            (camera.Target, camera.LayerMask) = (filmed, Layer.None));
        var read = new RenderTexture(4, 4) { Name = "Read" };
        var reading = new SceneObject("Reading").AddComponent<Camera>(camera =>
            (camera.Target, camera.LayerMask, camera.Depth) = (read, Layer.None, 1f));
        var canvas = SceneObject.CreateRect("Showing");
        canvas.AddComponent<Canvas>(view => (view.Mode, view.Camera) = (CanvasMode.CameraSpace, reading));
        canvas.AddComponent<Image>().Texture = filmed;
        return (filming, reading, read);
    }

    private static async Task<Color> FilmAsync(Player player, Camera reading, RenderTexture read, Color under)
    {
        reading.ClearColor = under;
        var seen = Color.Clear;
        await player.BetweenFrames(() =>
        {
            var pixel = read.ReadBack().Pixels[..Texture.BytesPerPixel];
            seen = new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        });

        return seen;
    }
}
