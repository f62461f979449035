namespace Vellicrust.Economy.Media;

/// <summary>The skill pictures `skill1` … `skill6`; fallback `skill1`.</summary>
public sealed class SkillAssets() : NumberedPictures("skill", 6);
