namespace Vellicrust.Art.Recipes;

/// <summary>The flavour detail laid over a pastry: what its name promises.</summary>
public enum Topping
{
    None, Salt, Raisins, ChocoDip, Icing, Bacon, ChocoChips, Oats, Sprinkles, Caramel,
    Seeds, Flour, Cherry, Bubbles, Peppermint, CitrusSlice, Nuts, Berries, FruitMix, Gem,
    Candles, Drizzle, Fudge, CrissCross, Stripes, Marble, Leaves, Beans, Clouds, Cream, Shavings,
    Apple, Banana, Kiwi, Pumpkin, Lattice, Butter, Egg, Wheat, Crumble, Meringue,
}
