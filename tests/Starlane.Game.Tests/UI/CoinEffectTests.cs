using System.Numerics;

namespace Starlane.Game.Tests.UI;

public sealed class CoinEffectTests : IDisposable
{
    private readonly GameLoopFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private UICoinEffect Effect => _fx.Panel<UIMainMenu>().coinCoinEffect!;

    private int Flying => Effect.cachedItems.Count(c => c.ActiveSelf);

    [Fact]
    public void A_burst_flies_five_coins_to_the_effect_calls_back_once_and_a_later_burst_reuses_them()
    {
        var landed = 0;
        var start = new Vector3(540f, 960f, 0f);
        Effect.SpawnCoinsAndFly(start, _fx.Panel<UIMainMenu>().Transform, () => landed++);
        _fx.Run(0.15f);
        Assert.Empty(Effect.cachedItems);
        _fx.Run(0.4f);
        Assert.Equal(5, Flying);
        // Two legs of 0.5 s after a delay of at least 0.2 s.
        _fx.Run(0.6f);
        Assert.Equal(0, landed);
        Assert.True(_fx.RunUntil(() => landed > 0 && Flying == 0, 1f));
        _fx.Run(0.5f);
        Assert.Equal(1, landed);

        var coins = Effect.cachedItems.ToList();
        Effect.SpawnCoinsAndFly(start, _fx.Panel<UIMainMenu>().Transform, null);
        _fx.Run(2f);
        Assert.Equal(coins, Effect.cachedItems);
    }

    [Fact]
    public void With_no_coins_a_burst_does_nothing_and_never_calls_back()
    {
        Effect.numberOfCoins = 0;
        var landed = false;
        Effect.SpawnCoinsAndFly(Vector3.Zero, Effect.Transform, () => landed = true);
        _fx.Run(2f);
        Assert.False(landed);
        Assert.Empty(Effect.cachedItems);
    }
}
