namespace Starlane.Game;

/// <summary>A configuration record that can say which of its values the game cannot run with.</summary>
public interface IConfigRecord
{
    /// <summary>Adds a problem to <paramref name="check"/> for every value the game cannot use.</summary>
    void Check(RecordCheck check);
}
