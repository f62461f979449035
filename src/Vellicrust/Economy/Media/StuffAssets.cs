namespace Vellicrust.Economy.Media;

/// <summary>The improvement pictures `stuff1` … `stuff13`; fallback `stuff1`.</summary>
public sealed class StuffAssets() : NumberedPictures("stuff", 13);
