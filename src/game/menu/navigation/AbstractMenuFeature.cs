namespace Velmora.CorePlatform.MainMenu;

/// <summary>A page that is reached from another page of its tab. Its template is among the features.</summary>
public abstract class AbstractMenuFeature<TFeatureView> : AbstractMenuPage where TFeatureView : Component
{
    public TFeatureView FeatureView { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var path = MainMenuDefines.GetFeatureViewPath(GetType());
        FeatureView = Instantiator.InstantiateResource<TFeatureView>(path, Transform, worldPositionStays: true);
    }
}
