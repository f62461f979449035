using Vellicrust.Art.Recipes;

namespace Vellicrust.Tests.Art.Recipes;

public class RecipePortraitTests
{
    /// <summary>The pixels drawn in the dark outline ink: the drawing's lines, whatever its colours.</summary>
    private static HashSet<int> Lines(int recipeID)
    {
        var bytes = new RecipePortrait(recipeID).Render(100, 100).ToRgba8();
        var lines = new HashSet<int>();
        for (int i = 0; i < bytes.Length; i += 4)
            if (bytes[i + 3] > 200 && bytes[i] < 80 && bytes[i + 1] < 60 && bytes[i + 2] < 50) lines.Add(i / 4);
        return lines;
    }

    // Plates, dishes and cut faces are shared within a floor; a portrait that only swaps colours shares all its lines.
    [Theory]
    [InlineData(51)]
    [InlineData(61)]
    public void Every_recipe_of_a_floor_is_drawn_with_its_own_lines(int firstID)
    {
        var drawings = Enumerable.Range(firstID, 5).Select(id => (id, lines: Lines(id))).ToList();
        foreach (var (a, linesA) in drawings)
            foreach (var (b, linesB) in drawings.Where(d => d.id > a))
            {
                float shared = linesA.Intersect(linesB).Count() / (float)linesA.Union(linesB).Count();
                Assert.True(shared < 0.85f, $"recipe{a} and recipe{b} share {shared:P0} of their lines");
            }
    }
}
