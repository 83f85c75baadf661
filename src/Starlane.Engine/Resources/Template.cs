using Starlane.Engine.Core;

namespace Starlane.Engine.Resources;

/// <summary>
/// A named factory for an object tree with its internal references. What its instances share
/// (a material, a mesh) the template creates once, in <see cref="Shared"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<TemplateContext, SceneObject> _build;
    private readonly Dictionary<string, object> _shared = [];

    public Template(string name, Func<TemplateContext, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The value shared by every instance under <paramref name="key"/>, made once.</summary>
    public T Shared<T>(string key, Func<T> create) where T : class
    {
        if (_shared.TryGetValue(key, out var existing))
        {
            return (T)existing;
        }
        var value = create();
        _shared[key] = value;
        return value;
    }

    internal SceneObject Build(TemplateContext context) => _build(context);
}
