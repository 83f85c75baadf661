namespace Starlane.Platform.Offerwalls;

/// <summary>A named place in the game where the placement offerwall's content is requested and shown.</summary>
public interface IOfferwallPlacement
{
    string Name { get; }

    /// <summary>Whether the last request brought content that can be shown.</summary>
    bool IsContentAvailable { get; }

    /// <summary>Asks for content; the service answers with request success or failure, then content ready.</summary>
    void RequestContent();

    void ShowContent();
}
