namespace Vellicrust.Economy.Media;

/// <summary>The destination pictures `quest1` … `quest37`; fallback `quest1`.</summary>
public sealed class QuestAssets() : NumberedPictures("quest", 37);
