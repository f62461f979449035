namespace Vellicrust.Art.Trophies;

/// <summary>The picture of one trophy, 160 units square: its object standing on a little plinth, with a sparkle or two.</summary>
public sealed class TrophyPortrait(int trophyID) : Painter
{
    public const float SIZE = 160;
    public const int COUNT = 35;

    public override float Width => SIZE;
    public override float Height => SIZE;

    public int TrophyID => trophyID;

    public override void Paint(ICanvas canvas)
    {
        TrophyStand.Plinth(canvas);
        switch (trophyID)
        {
            case <= 7: TrophyLegends.Paint(canvas, trophyID); break;
            case <= 14: TrophyKitchenMarvels.Paint(canvas, trophyID); break;
            case <= 21: TrophyBakeryMarvels.Paint(canvas, trophyID); break;
            case <= 28: TrophySweetMarvels.Paint(canvas, trophyID); break;
            default: TrophyCandyMarvels.Paint(canvas, trophyID); break;
        }
        TrophyStand.Sparkles(canvas, trophyID);
    }
}
