using Starlane.Engine.Core;

namespace Starlane.Engine.Resources;

/// <summary>
/// Resources found by name: templates, and any other named asset (records, sprites). Paths use
/// slashes ("Medals/Gold"); a prefix finds every resource under a folder.
/// </summary>
public sealed class ResourceCatalog
{
    private readonly Dictionary<string, object> _byPath = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];

    public void Add(string path, object resource)
    {
        if (!_byPath.ContainsKey(path))
        {
            _order.Add(path);
        }
        _byPath[path] = resource;
    }

    public void AddTemplate(Template template, string? folder = null) =>
        Add(folder is null ? template.Name : $"{folder.TrimEnd('/')}/{template.Name}", template);

    public bool Contains(string path) => _byPath.ContainsKey(path);

    public T? Load<T>(string path) where T : class => _byPath.TryGetValue(path, out var value) ? value as T : null;

    /// <summary>Every resource of type T whose path starts with <paramref name="prefix"/>, in the order added.</summary>
    public List<T> LoadAll<T>(string prefix) where T : class
    {
        var results = new List<T>();
        foreach (var path in _order)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && _byPath[path] is T match)
            {
                results.Add(match);
            }
        }
        return results;
    }

    /// <summary>
    /// Every template under <paramref name="prefix"/> whose instance carries a component of type
    /// T. Each candidate is built once, inactive, to look at it, and the probe is destroyed.
    /// </summary>
    public List<Template> LoadTemplatesWith<T>(Runtime runtime, string prefix) where T : class
    {
        var results = new List<Template>();
        foreach (var template in LoadAll<Template>(prefix))
        {
            if (runtime.Templates.Carries<T>(template))
            {
                results.Add(template);
            }
        }
        return results;
    }
}
