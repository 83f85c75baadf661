namespace Starlane.Engine.Services;

/// <summary>What a path names, after following its links.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    CharacterDevice,
    Other,
}
