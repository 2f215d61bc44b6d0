using Velmora.CorePlatform.App;
using Velmora.CorePlatform.LineUp;

namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>A help page that, if it has a place for it, states the budget of the mode about to be played.</summary>
public sealed class BeginnersHelpLineUpController : AbstractBeginnersHelpController
{
    private const string BudgetSprite = LineUpDefines.BUDGET_CURRENCY_SPRITE;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not Args page || PageView?.GetComponent<BeginnersHelpLineUpView>() is not { } view)
        {
            return;
        }

        var (before, after) = AppDefines.Localisation.GetCurrentLocale() switch
        {
            "es" => ("", ""),
            "fr" => ("", BudgetSprite),
            _ => (BudgetSprite, ""),
        };
        var amount = string.Format(view.BudgetFormatting, before, LineUpDefines.TotalBudget(page.MatchType), after);
        view.BudgetText.Value = Loc.Format(Keys.beginners_help_lineup_budget_description, amount, BudgetSprite);
    }
}
