namespace Velmora.CorePlatform.Utils;

public static class RawImageUtils
{
    /// <summary>Makes the image as large as fits in its parent undistorted, less a share of the parent's size.</summary>
    public static void ResizeToFitInParent(Image? image, float padding = 0f)
    {
        if (image?.Texture is not { } texture || image.Transform.Parent is not RectTransform parent)
        {
            return;
        }

        Layout.Settle(parent);
        var isSideways = (int)MathF.Round(image.Transform.EulerAngles.Z) % 180 == 90;
        var room = (isSideways ? new Vector2(parent.Size.Y, parent.Size.X) : parent.Size) * (1f - padding);
        var shape = new Vector2(texture.Width, texture.Height);
        image.RectTransform.Size = shape * MathF.Min(room.X / shape.X, room.Y / shape.Y);
    }
}
