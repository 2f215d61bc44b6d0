using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.TournamentRulesPopUp;

/// <summary>One of a tournament's rules, as a row of a column.</summary>
public sealed class RestrictionView : Component
{
    internal Text restriction = null!;

    public Text Restriction => restriction;

    public static void Add(Transform list, string rule) =>
        list.AddResourceChild<RestrictionView>(TournamentDefines.Views.RESTRICTION).Restriction.Value = rule;
}
