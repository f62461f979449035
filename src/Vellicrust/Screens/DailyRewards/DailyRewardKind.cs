/*
 * Selects a reward's picture, its amount format and which balance grows.
 */
namespace Vellicrust.Screens.DailyRewards;

public enum DailyRewardKind
{
    Gems,
    Booster,
    Tickets,
}
