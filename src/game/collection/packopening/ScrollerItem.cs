using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.WorldUI;

/// <summary>A card in a <see cref="HorizontalWorldSpaceScroller"/>, with the container that the row moves it by.</summary>
public sealed class ScrollerItem(
    Transform objectRoot, BoxCollider boxCollider, AbstractCardDefinition cardDefinition, bool isFlipped)
{
    public Transform RootTransform => objectRoot;
    public BoxCollider CardCollider => boxCollider;
    public Transform ColliderTransform => boxCollider.Transform;
    public AbstractCardDefinition CardDefinition => cardDefinition;

    /// <summary>True while the card shows its back.</summary>
    public bool IsFlipped { get; set; } = isFlipped;

    internal float Width => boxCollider.Size.X * ColliderTransform.LocalScale.X;
}
