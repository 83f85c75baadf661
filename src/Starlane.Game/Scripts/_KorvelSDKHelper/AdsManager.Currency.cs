using Korvel.Networld;

namespace Starlane.Game;

/// <summary>The server currency and the high record.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// Spends server money; the callback gets true when the server took it. Offline the disconnect
    /// panel opens and nothing answers; short of money the callback gets false and the
    /// not-enough-resource panel opens, with nothing sent.
    /// </summary>
    public async Task UseMoneyAsync(int number, Action<bool>? onCallback)
    {
        if (!isConnected)
        {
            OnDisconnected();
            return;
        }
        if (userData is null)
        {
            // Not a player short of money: there is no record to spend from yet.
            Log.Error("Use Money: no user record is held");
            onCallback?.Invoke(false);
            return;
        }
        if (userData.Money < number)
        {
            onCallback?.Invoke(false);
            PanelManager.Instance?.ShowPanel("UINotEnoughResource");
            return;
        }

        using (_busy.Hold())
        {
            KorvelResultRequest result;
            try
            {
                result = await userData.UseMoneyAsync(number);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                result = KorvelResultRequest.CreateResultFail(exception.Message);
            }
            if (result.isSuccess)
            {
                if (preMoney != userData.Money)
                {
                    Log.Info($"Use Money: {number}");
                    preMoney = userData.Money;
                    OnMoneyChange?.Invoke(preMoney, false);
                }
                onCallback?.Invoke(true);
            }
            else
            {
                Log.Error($"Use Money: {number}");
                onCallback?.Invoke(false);
            }
        }
    }

    /// <summary>Stores a new high record on the server when it beats the stored one; offline or without a record nothing happens.</summary>
    public async Task SetHighRecordAsync(int highRecord)
    {
        if (!isConnected || userData is null)
        {
            return;
        }
        using (_busy.Hold())
        {
            if (userData.HighRecord < highRecord)
            {
                await userData.SetHighRecordAsync(highRecord);
            }
        }
    }
}
