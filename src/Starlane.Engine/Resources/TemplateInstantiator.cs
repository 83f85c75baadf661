using Starlane.Engine.Core;

namespace Starlane.Engine.Resources;

/// <summary>Builds template instances and wakes them at once, as one tree.</summary>
public sealed class TemplateInstantiator
{
    private readonly Runtime _runtime;
    private readonly Dictionary<(Template, Type), bool> _carries = [];

    internal TemplateInstantiator(Runtime runtime) => _runtime = runtime;

    /// <summary>Instantiates the template, under <paramref name="parent"/> as its last child when given.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        SceneObject root;
        using (_runtime.Lifecycle.BeginBuild())
        {
            root = template.Build(new TemplateContext(_runtime, template, parent));
            if (parent is not null && root.Transform.Parent != parent)
            {
                root.Transform.SetParent(parent, keepWorld: false);
            }
        }
        return root;
    }

    public T Instantiate<T>(Template template, Transform? parent = null) where T : class =>
        Instantiate(template, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root.");

    /// <summary>Whether the template's root carries a T; found once per template and kept.</summary>
    internal bool Carries<T>(Template template) where T : class
    {
        if (_carries.TryGetValue((template, typeof(T)), out var known))
        {
            return known;
        }
        bool carries;
        using (_runtime.Lifecycle.BeginBuild())
        {
            var probe = template.Build(new TemplateContext(_runtime, template, null));
            probe.SetActive(false);
            carries = probe.GetComponent<T>() is not null;
            probe.Destroy();
        }
        _carries[(template, typeof(T))] = carries;
        return carries;
    }
}
