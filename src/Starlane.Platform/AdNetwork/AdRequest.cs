namespace Starlane.Platform.AdNetwork;

/// <summary>What an ad load asks for; keywords help targeting.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];

    public AdRequest AddKeyword(string keyword)
    {
        Keywords.Add(keyword);
        return this;
    }
}
