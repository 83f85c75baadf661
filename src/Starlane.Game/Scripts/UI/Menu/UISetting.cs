/*
 * Keeps two flags that mirror the stored switches: SetData loads them and sets the check marks,
 * and each click stores, flips and redraws one. The stored number is the inverse of the flag, so a
 * stored 0 reads as checked.
 */
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>Music and vibration switches, stored at once as "isMusic" and "isVibration" (0 or absent on, 1 off).</summary>
public sealed class UISetting : BasePanel
{
    public const string MusicKey = "isMusic";
    public const string VibrationKey = "isVibration";

    public SceneObject? musicCheck;

    public SceneObject? vibrationCheck;

    public bool _isMusicChecked;

    public bool _isVibrationChecked;

    public void OnMusicClick()
    {
        // The write comes before the flip, so the old flag yields the new state: checked (true)
        // stores 1, then turns false and mutes the music.
        Runtime.Settings.SetInt(MusicKey, _isMusicChecked ? 1 : 0);
        _isMusicChecked = !_isMusicChecked;
        musicCheck?.SetActive(_isMusicChecked);
        SoundManager.Instance?.MuteMusic(!_isMusicChecked);
    }

    public void OnVibrationClick()
    {
        Runtime.Settings.SetInt(VibrationKey, _isVibrationChecked ? 1 : 0);
        _isVibrationChecked = !_isVibrationChecked;
        vibrationCheck?.SetActive(_isVibrationChecked);
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        _isMusicChecked = Runtime.Settings.GetInt(MusicKey, 0) == 0;
        _isVibrationChecked = Runtime.Settings.GetInt(VibrationKey, 0) == 0;
        musicCheck?.SetActive(_isMusicChecked);
        vibrationCheck?.SetActive(_isVibrationChecked);
    }
}
