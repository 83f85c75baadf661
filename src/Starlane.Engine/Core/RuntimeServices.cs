namespace Starlane.Engine.Core;

/// <summary>
/// The typed table of one runtime's services: each made on first use, one per type, and
/// dropped with the runtime, the disposable ones disposed last-made first.
/// </summary>
public sealed class RuntimeServices : IDisposable
{
    private readonly Runtime _runtime;
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IDisposable> _disposables = [];
    // Reentrant, so a service may ask for another while it is being made.
    private readonly Lock _gate = new();

    internal RuntimeServices(Runtime runtime) => _runtime = runtime;

    public T Get<T>() where T : class, IRuntimeService<T>
    {
        lock (_gate)
        {
            if (_services.TryGetValue(typeof(T), out var held))
            {
                return (T)held;
            }
            var made = T.Create(_runtime);
            _services.Add(typeof(T), made);
            if (made is IDisposable disposable)
            {
                _disposables.Add(disposable);
            }
            return made;
        }
    }

    public void Dispose()
    {
        IDisposable[] disposables;
        lock (_gate)
        {
            disposables = [.. _disposables];
            _disposables.Clear();
            _services.Clear();
        }
        for (var i = disposables.Length - 1; i >= 0; i--)
        {
            disposables[i].Dispose();
        }
    }
}
