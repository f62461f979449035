/*
 * Checks that TextFit.FindOverflows reports the active texts whose laid-out size exceeds their
 * box, and leaves out those that fit, shrink or are hidden. The test builds one screen of labels
 * through Label, measures them with the fixed-width Monospace so that sizes can be worked out by
 * hand, and compares the reports in the order the labels were made.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;

namespace Vellicrust.Tests.Platform;

public sealed class TextFitTests
{
    /// <summary>Every character 10 units wide at size 10, lines 10 units high.</summary>
    private sealed class Monospace : ITextMeasurer
    {
        public float Advance(char c, float fontSize) => fontSize;
        public float LineHeight(float fontSize) => fontSize;
        public float IconAdvance(float fontSize) => fontSize;
    }

    [Fact]
    public void Reports_the_shown_texts_that_reach_past_their_boxes_and_only_those()
    {
        var host = new TestHost();
        GameObject root = new("Screen");
        Label(root, "Fits", "abcd", 50f, wrap: false, shrink: false);
        Label(root, "TooWide", "abcdefgh", 50f, wrap: false, shrink: false);
        // Two words need 50 units in a box of 25, so each word takes its own line: the width of 20
        // fits, but three lines of 10 make 30.
        Label(root, "TooTall", "ab cd ef", 25f, wrap: true, shrink: false);
        Label(root, "Shrinks", "abcdefgh", 50f, wrap: false, shrink: true);
        Label(root, "Hidden", "abcdefgh", 50f, wrap: false, shrink: false).gameObject.SetActive(false);

        var found = new List<string>();
        TextFit.FindOverflows(host.world.rootObjects, new Monospace(), new List<Text>(), found);

        Assert.Equal(2, found.Count);
        Assert.StartsWith("Screen/TooWide \"abcdefgh\" lays out 80x10 in a box of 50x12", found[0]);
        Assert.StartsWith("Screen/TooTall \"ab cd ef\" lays out 20x30 in a box of 25x12", found[1]);
        GameObject.Destroy(root);
    }

    private static Text Label(GameObject parent, string name, string content, float width, bool wrap, bool shrink)
    {
        GameObject holder = new(name, parent);
        // A height of 12 holds one line of 10 but not two, so a label overflows downwards as soon
        // as it wraps.
        holder.rectTransform.sizeDelta = new Vector2(width, 12f);
        Text text = holder.AddComponent<Text>();
        text.fontSize = 10f;
        text.wrap = wrap;
        text.shrinkToFit = shrink;
        text.text = content;
        return text;
    }
}
