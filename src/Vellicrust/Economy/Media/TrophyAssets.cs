using Vellicrust.Art;

namespace Vellicrust.Economy.Media;

/// <summary>The trophy pictures `trophy1` … `trophy35`; any other identifier gives the plain trophy cup.</summary>
public sealed class TrophyAssets() : NumberedPictures("trophy", 35, PictureRegistry.InlineIconName(7));
