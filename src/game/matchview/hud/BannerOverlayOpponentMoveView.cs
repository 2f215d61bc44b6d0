namespace Velmora.CorePlatform.Match.Views;

/// <summary>The badge of the opponent's move, with his crest.</summary>
public sealed class BannerOverlayOpponentMoveView : BannerOverlayPlayerMoveView
{
    internal CrestRenderer crest = null!;
    internal Transform crestContainer = null!;

    public CrestRenderer Crest => crest;

    protected override Transform[] Badges => [moveIcon.Transform, crestContainer];
}
