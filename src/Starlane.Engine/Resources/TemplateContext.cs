using Starlane.Engine.Core;

namespace Starlane.Engine.Resources;

/// <summary>What a template's factory gets: the runtime, the parent and the template itself.</summary>
public sealed class TemplateContext
{
    internal TemplateContext(Runtime runtime, Template template, Transform? parent)
    {
        Runtime = runtime;
        Template = template;
        Parent = parent;
    }

    public Runtime Runtime { get; }

    public Template Template { get; }

    /// <summary>The parent the instance goes under, or null for a root object.</summary>
    public Transform? Parent { get; }

    public T Shared<T>(string key, Func<T> create) where T : class => Template.Shared(key, create);
}
