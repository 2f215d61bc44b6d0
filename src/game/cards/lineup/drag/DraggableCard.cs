using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Cards.Drag;

/// <summary>A 3D card that follows one finger over the pitch until it lifts. The camera must look straight down.</summary>
public class DraggableCard : AbstractInputHandler
{
    internal MeshRenderer cardFront = null!;
    internal MeshRenderer cardBack = null!;
    internal DragRotator dragRotator = null!;
    internal float dragSpeed = 40f;
    internal float heightOverDropTarget = 0.8f;

    private Camera stadiumCamera = null!;
    private int fingerID;
    private bool hasEnded;

    /// <summary>Raised once.</summary>
    public event Action<AbstractCardDefinition>? OnDragEnded;

    public AbstractCardDefinition CardDefinition { get; set; } = null!;

    private Touch? Finger => Engine.Input.Touch is { } touch && touch.FingerId == fingerID ? touch : null;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var drag = (Args)args!;
        stadiumCamera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        fingerID = drag.FingerID;
        SetCardDefinition(drag.CardDefinition, UserCollectionStore.IsAutographed(drag.CardDefinition.CardID)).Forget();

        Transform.Rotation = drag.DropAlignment.Rotation;
        // The point under the finger at the height where the card was made; over it, the card floats above the drop plane.
        var touched = GetTouchWorldPosition(Transform.Position.Y);
        Transform.Position = touched with { Y = drag.DropAlignment.Position.Y + heightOverDropTarget };
        dragRotator.Reset();
    }

    public override void Destroy()
    {
        OnDragEnded = null;
        base.Destroy();
    }

    /// <summary>
    /// Both faces go on together once loaded; an autographed front follows when it is ready. A load that fails leaves the
    /// template's faces, even where the card already holds a front that another view loaded.
    /// </summary>
    public async Task SetCardDefinition(AbstractCardDefinition cardDefinition, bool isAutographed)
    {
        CardDefinition = cardDefinition;
        if (!await AbstractCardDefinition.TryLoadPicturesAsync(cardDefinition.LoadTexturesAsync, nameof(DraggableCard)))
        {
            return;
        }

        ShowFaces();
        if (isAutographed
            && await AbstractCardDefinition.TryLoadPicturesAsync(cardDefinition.LoadAutographTextureAsync, nameof(DraggableCard)))
        {
            ShowFaces();
        }
    }

    protected override void OnUpdate()
    {
        if (hasEnded || IsDestroyed)
        {
            return;
        }

        var position = Transform.Position;
        Transform.Position = Vector3.Lerp(position, GetTouchWorldPosition(position.Y), Maths.Clamp01(dragSpeed * Time.DeltaTime));
        if (Finger is not { IsOver: false })
        {
            hasEnded = true;
            HandleDragEnded();
        }
    }

    /// <summary>Overrides call this first, then handle the drop and destroy the card.</summary>
    protected virtual void HandleDragEnded() => OnDragEnded.SafeInvoke(CardDefinition);

    /// <summary>The point under the finger at that height; without the finger, over or under the card.</summary>
    protected Vector3 GetTouchWorldPosition(float height)
    {
        if (Finger is not { } touch)
        {
            CrashReports.Log($"DraggableCard Error: Touch with fingerID {fingerID} not found!");
            return Transform.Position with { Y = height };
        }

        var cameraDistance = stadiumCamera.Transform.Position.Y - height;
        return stadiumCamera.ScreenToWorldPoint(new Vector3(touch.Position, cameraDistance)) with { Y = height };
    }

    private void ShowFaces()
    {
        if (!IsDestroyed)
        {
            cardFront.Material.Texture = CardDefinition.CardFrontTexture ?? cardFront.Material.Texture;
            cardFront.Material.Sheen = CardLook.SheenOf(CardDefinition);
            cardBack.Material.Texture = CardDefinition.CardBackTexture ?? cardBack.Material.Texture;
        }
    }

    /// <param name="DropAlignment">The card takes its rotation, and floats above its height.</param>
    public record Args(int FingerID, AbstractCardDefinition CardDefinition, Transform DropAlignment);
}
