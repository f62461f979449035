/*
 * Each frame moves every fill and rewrites 20 labels, picking from strings built once at
 * construction so that no text is formatted in Update. The texts array must not be empty, as its
 * length is a divisor.
 */
using System.Globalization;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Showcase.Demos;

/// <summary>Keeps the load test moving without allocating: fills sweep and a few labels change every frame.</summary>
public sealed class BenchAnimator(Text[] texts, Image[] fills) : Behaviour
{
    private const int CHANGES_PER_FRAME = 20;

    private readonly string[] amounts = MakeAmounts();
    private float clock;
    private int next;

    public override void Update(float deltaTime)
    {
        clock += deltaTime;
        // A sweep takes two seconds, and each fill runs 0.07 ahead of the one before.
        for (int i = 0; i < fills.Length; i++) fills[i].fillAmount = (clock * 0.5f + i * 0.07f) % 1f;
        for (int i = 0; i < CHANGES_PER_FRAME; i++)
        {
            // 37 shares no factor with BenchScene's 1,000 texts, so each label is reached once in
            // 50 frames.
            next = (next + 37) % texts.Length;
            texts[next].text = amounts[(next + (int)(clock * 10f)) % amounts.Length];
        }
    }

    private static string[] MakeAmounts()
    {
        var made = new string[64];
        for (int i = 0; i < made.Length; i++) made[i] = "$" + (i * 137 % 1000).ToString(CultureInfo.InvariantCulture) + "K";
        return made;
    }
}
