namespace Kestrune.Engine.Resources;

/// <summary>The kinds of file asset, each with the extensions tried in order.</summary>
internal enum AssetKind
{
    Text,
    Image,
    Sound,
}
