using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Cards;

/// <summary>A 3D card of one kind of definition. Its argument is the <see cref="CardModel{T}"/> to show.</summary>
public abstract class CardController<T> : CardController where T : AbstractCardDefinition
{
    private AbstractController? cardParent;

    public event Action<CardController<T>>? OnCardClicked;

    public CardModel<T> CardModel { get; private set; } = null!;

    public override AbstractCardDefinition Definition => CardModel.Definition;

    /// <summary>Ends when the faces show the card that was last asked for.</summary>
    public Task FacesLoaded { get; private set; } = Task.CompletedTask;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        cardParent = parent;
        ChangeCardModel(
            (CardModel<T>?)args ?? throw new ArgumentException("CardController must be initialized with a CardModel"));
    }

    public override void Destroy()
    {
        base.Destroy();
        OnCardClicked = null;
    }

    public void ChangeCardDefinition(T cardDefinition)
    {
        CardModel.Definition = cardDefinition;
        ChangeCardModel(CardModel);
    }

    public void ChangeCardModel(CardModel<T> cardModel)
    {
        CardModel = cardModel;
        FacesLoaded = SetUpCardDisplay();
        FacesLoaded.Forget();
    }

    protected override void HandleMouseUpAsButton()
    {
        if (IsVisible)
        {
            OnCardClicked.SafeInvoke(this);
        }
    }

    // Other views load and unload the same definition, so each texture is read the moment its own load ends. A face that
    // cannot be had stays as it was.
    private static async Task<Texture?> LoadFrontAsync(T definition, bool isAutographed, bool asTrainingIcon)
    {
        await AbstractCardDefinition.TryLoadPicturesAsync(
            async () =>
            {
                await (asTrainingIcon && definition is TacticsCardDefinition training
                    ? training.LoadTrainingIconTextureAsync()
                    : definition.LoadFrontTextureAsync());
                if (isAutographed)
                {
                    await definition.LoadAutographTextureAsync();
                }
            },
            nameof(CardController));
        return definition.CardFrontTexture;
    }

    private static async Task<Texture?> LoadBackAsync(T definition)
    {
        await AbstractCardDefinition.TryLoadPicturesAsync(definition.LoadBackTextureAsync, nameof(CardController));
        return definition.CardBackTexture;
    }

    private async Task SetUpCardDisplay()
    {
        var definition = CardModel.Definition;
        var isIcon = cardParent is IShowsTrainingIcons
            && definition is TacticsCardDefinition { TacticType: CardDefines.Tactic.NONE };
        var faces = await Task.WhenAll(
            LoadFrontAsync(definition, CardModel.IsAutographed, isIcon),
            isIcon ? Task.FromResult<Texture?>(null) : LoadBackAsync(definition));

        // A slow load must not paint over a card that has been asked for since.
        if (!this.IsAlive() || definition != CardModel.Definition)
        {
            return;
        }

        cardFront.Material.Texture = faces[0] ?? cardFront.Material.Texture;
        cardBack.Material.Texture = faces[1] ?? cardBack.Material.Texture;
        cardFront.Material.Sheen = CardLook.SheenOf(definition);
        cardFront.Mesh = isIcon ? CardLook.IconFace : CardLook.Side;
        cardBack.Enabled = !isIcon;
    }
}
