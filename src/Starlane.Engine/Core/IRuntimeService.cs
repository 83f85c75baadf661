namespace Starlane.Engine.Core;

/// <summary>
/// State or a service that belongs to one host: the runtime makes it on first use and drops it
/// (disposing it when it is disposable) when the runtime itself goes.
/// </summary>
public interface IRuntimeService<TSelf> where TSelf : class, IRuntimeService<TSelf>
{
    static abstract TSelf Create(Runtime runtime);
}
