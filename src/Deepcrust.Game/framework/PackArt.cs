namespace Deepcrust.Game.Framework;

/// <summary>The pictures of one verified content pack: sprite name to SVG text, and the SHA-256 the pack was checked against.</summary>
public sealed class PackArt
{
    public PackArt(string name, string sha256, IReadOnlyDictionary<string, string> svgs)
    {
        this.name = name;
        this.sha256 = sha256;
        this.svgs = svgs;
    }

    public string name { get; }
    public string sha256 { get; }
    public IReadOnlyDictionary<string, string> svgs { get; }
}
