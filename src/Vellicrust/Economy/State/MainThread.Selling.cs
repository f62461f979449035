using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Economy.State;

// Selling the bakery: the medal formulas and the reset of the run.
public partial class MainThread
{
    private const int TECH_WORLDWIDE_FAME = 3011;

    public double GetTotalRecipesMedalBonus() => GetTotalRecipesMedalBonus(maxRecipeIDUnlocked);

    /// <summary>Medals for the recipes unlocked; each block of 15 beyond 30 is worth seven times the one before.</summary>
    public static double GetTotalRecipesMedalBonus(double totalRecipes)
    {
        double n = totalRecipes;
        if (n < 1) return 0;
        if (n <= 25) return n;
        if (n <= 26) return Math.Round(n * 1.5);
        if (n <= 27) return Math.Round(n * 1.75);
        if (n <= 28) return 2 * n;
        if (n <= 29) return 3 * n;
        if (n <= 30) return 4 * n;
        double r = n % 15, e = Math.Floor(n / 15);
        if (r == 0)
        {
            r = 15;
            e -= 1;
        }
        return r * Math.Pow(7, e) + GetTotalRecipesMedalBonus(n - r);
    }

    public double GetTotalRecipeLevelsMedalBonus() => Math.Floor(GetTotalRecipeLevels() / 50);

    public double GetQuestsCompletedMedalBonus() => questsCompleted;

    public double GetTechMedalBonus() => GetResearchBonus(TECH_WORLDWIDE_FAME) * 100;

    public double GetTechMedalBonusMedals() =>
        Math.Round(GetResearchBonus(TECH_WORLDWIDE_FAME) * BaseMedalsOnClaim());

    public double GetTotalMedalsOnClaim() => GetTechMedalBonusMedals() + BaseMedalsOnClaim();

    /// <summary>Whether the bakery may be sold: once recipe 25 is unlocked.</summary>
    public bool CanSell() => GetRecipeLevel(RecipeData.MINIMUM_UNITS_TO_SOFT_RESET) > 0;

    /// <summary>
    /// Sells the bakery: pays the medals and starts a new run, keeping everything that outlives a sale; returns the
    /// medals paid. A bakery that may not be sold yet (<see cref="CanSell"/>, which the screen asks before it offers
    /// the sale) is left as it is, and no medals are paid.
    /// </summary>
    public double PerformSoftReset()
    {
        if (!CanSell()) return 0;
        double medalsPaid = Math.Max(0, GetTotalMedalsOnClaim());
        softResets += 1;
        statistics.cashEarnedThisRun = 0;
        Add(Currency.Medals, medalsPaid);
        StartOver(Outlives.Sale);
        Recalculate(true);
        events.RaiseStateChanged();
        return medalsPaid;
    }

    private double BaseMedalsOnClaim() =>
        GetTotalRecipesMedalBonus(maxRecipeIDUnlocked) + GetTotalRecipeLevelsMedalBonus() + questsCompleted;
}
