namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>The line-up page's place for its sentence about the budget.</summary>
public sealed class BeginnersHelpLineUpView : Component
{
    internal Text budgetText = null!;
    internal string budgetFormatting = "{0}{1}{2}";

    public Text BudgetText => budgetText;

    /// <summary>Has places for what comes before the number, the number, and what comes after it.</summary>
    public string BudgetFormatting => budgetFormatting;
}
