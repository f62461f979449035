namespace Vellicrust.UI.Sections;

/// <summary>A list row of a fixed height set in the layout.</summary>
public class StaticFormItem : FormItem
{
    public const int START_Y = 0;

    public int itemHeight = 60;

    public override float GetIntervalY() => itemHeight;

    public override float GetStartY() => START_Y;
}
