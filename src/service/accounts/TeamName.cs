namespace Velmora.Service.Accounts;

/// <summary>A team name is two single words; the client splits it again at the blank.</summary>
internal static class TeamName
{
    private const int MaxWordLength = 24;

    public static string Join(string first, string second) =>
        IsWord(first) && IsWord(second) ? $"{first} {second}" : throw Refusal.Unacceptable("A team name is two words.");

    // Other players' clients draw the name as rich text, so it must not be able to hold a tag.
    private static bool IsWord(string word) =>
        word.Length is > 0 and <= MaxWordLength && word.All(c => char.IsLetterOrDigit(c) || c is '-' or '\'' or '.' or '&');
}
