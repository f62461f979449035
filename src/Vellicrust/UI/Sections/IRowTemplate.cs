namespace Vellicrust.UI.Sections;

/// <summary>A kind of pooled row that builds a new row of its kind from its look; its pool calls it.</summary>
public interface IRowTemplate<TRow>
{
    static abstract TRow Create();
}
