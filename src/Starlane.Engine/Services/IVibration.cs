namespace Starlane.Engine.Services;

/// <summary>The device's vibration motor.</summary>
public interface IVibration
{
    void Vibrate();
}
