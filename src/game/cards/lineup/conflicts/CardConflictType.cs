namespace Velmora.CorePlatform.Cards.Conflicts;

/// <summary>Why a card cannot simply be added to a line-up.</summary>
public enum CardConflictType
{
    /// <summary>The very card is in it already.</summary>
    CardIDExists,

    /// <summary>Another card of the same player is.</summary>
    PlayerIDExists,

    /// <summary>It holds as many cards of the type as it may.</summary>
    SubsetLimit,

    Multiple,

    /// <summary>The bench has its goalkeeper.</summary>
    SubsRoleLimit,

    MaxTrainingUsed,

    /// <summary>Every owned copy of the training card is in use.</summary>
    TrainingCardIDLimit,

    None,
}
