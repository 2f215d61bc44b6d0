namespace Velmora.CorePlatform.Match.Views;

/// <summary>How much of the bench is on show.</summary>
public enum TrayState
{
    Open,

    /// <summary>Only the bench button shows.</summary>
    Closed,

    Disabled,
}
