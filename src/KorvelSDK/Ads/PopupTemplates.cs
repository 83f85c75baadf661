using Starlane.Engine.Core;
using Starlane.Engine.Resources;

namespace Korvel.Ads;

/// <summary>Creates an SDK popup from the template of lowest priority stored under its name.</summary>
internal static class PopupTemplates
{
    /// <summary>
    /// The popup made from the lowest-priority template (the first loaded among equals), or
    /// null, logged as an error, when the resources hold none.
    /// </summary>
    public static T? CreateLowest<T>(Runtime runtime, string name, Func<T, int> priority) where T : Behaviour
    {
        var templates = runtime.Resources.LoadTemplatesWith<T>(runtime, name);
        if (templates.Count == 0)
        {
            runtime.Log.Error($"No popup template \"{name}\" is in the resources; the popup is not shown.");
            return null;
        }
        T? chosen = null;
        foreach (var template in templates)
        {
            var candidate = runtime.Templates.Instantiate<T>(template);
            if (chosen is null || priority(candidate) < priority(chosen))
            {
                chosen?.Owner.Destroy();
                chosen = candidate;
            }
            else
            {
                candidate.Owner.Destroy();
            }
        }
        return chosen;
    }
}
