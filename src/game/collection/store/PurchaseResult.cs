/*
 * Carries a purchase's outcome to its listeners; Rewards stays null after a failure.
 */
namespace Velmora.CorePlatform.Purchases;

public sealed record PurchaseResult(AbstractProductDefinition Product, bool WasSuccessful, RewardsData? Rewards = null);
