/*
 * Checks how physical keys turn into meanings, a steering touch and typed text, and how text entry
 * changes that. The tests use the static lookups directly, or call Fill to write one frame of
 * mouse touch, keys and characters into an InputState. A held key becomes a resting finger only
 * over several frames, so Fill has to be called on the same map each time.
 */
using System.Numerics;
using Starlane.Engine.Input;
using Xunit;

namespace Starlane.Engine.Tests.Input;

public sealed class KeyboardMapTests
{
    /// <summary>
    /// Null stands for no meaning: A is Left in play but only a letter while text is entered,
    /// whereas the left arrow types nothing and stays Left in both cases.
    /// </summary>
    [Theory]
    [InlineData(PhysicalKey.A, false, InputKey.Left)]
    [InlineData(PhysicalKey.D, false, InputKey.Right)]
    [InlineData(PhysicalKey.Space, false, InputKey.Space)]
    [InlineData(PhysicalKey.A, true, null)]
    [InlineData(PhysicalKey.D, true, null)]
    [InlineData(PhysicalKey.W, true, null)]
    [InlineData(PhysicalKey.S, true, null)]
    [InlineData(PhysicalKey.Space, true, null)]
    [InlineData(PhysicalKey.Left, true, InputKey.Left)]
    [InlineData(PhysicalKey.Right, true, InputKey.Right)]
    [InlineData(PhysicalKey.Escape, true, InputKey.Escape)]
    [InlineData(PhysicalKey.Enter, true, InputKey.Enter)]
    [InlineData(PhysicalKey.Backspace, true, InputKey.Backspace)]
    public void A_key_that_types_means_nothing_else_while_text_is_entered(PhysicalKey key, bool textEntry, InputKey? meaning) =>
        Assert.Equal(meaning, KeyboardMap.Meaning(key, textEntry));

    /// <summary>
    /// The left arrow keeps its meaning during text entry, yet it must not steer there, so meaning
    /// and steering are tested apart.
    /// </summary>
    [Theory]
    [InlineData(PhysicalKey.A, false, true)]
    [InlineData(PhysicalKey.Right, false, true)]
    [InlineData(PhysicalKey.A, true, false)]
    [InlineData(PhysicalKey.D, true, false)]
    [InlineData(PhysicalKey.Left, true, false)]
    public void Only_a_steering_key_held_outside_a_text_field_rests_the_keyboards_finger(PhysicalKey key, bool textEntry, bool steers)
    {
        var input = new InputState { ScreenSize = new Vector2(540, 960), TextEntry = textEntry };
        var map = new KeyboardMap();

        for (var frame = 0; frame < 3; frame++)
        {
            // The key counts as newly pressed in the first frame only and as held in all three.
            // The touch begins in that first frame, so Stationary can show only in a later one.
            map.Fill(input, null, [key], frame == 0 ? [key] : [], []);
        }

        Assert.Equal(steers, input.Touches.Any(t => t is { FingerId: KeyboardFinger.FingerId, Phase: TouchPhase.Stationary }));
    }

    [Fact]
    public void The_mouse_touch_and_the_typed_text_pass_through_and_a_long_paste_is_cut_to_one_frames_worth()
    {
        var input = new InputState { TextEntry = true };
        var mouse = new Touch(0, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began);
        var paste = new string('x', 10_000);

        new KeyboardMap().Fill(input, mouse, [PhysicalKey.A], [PhysicalKey.A], paste.ToCharArray());

        // A is held, but text entry is on, so no steering finger joins the mouse's touch.
        Assert.Equal([mouse], input.Touches);
        Assert.DoesNotContain(input.Touches, t => t.SteeringOnly);
        Assert.False(input.IsHeld(InputKey.Left));
        // The surplus of the 10,000 characters is dropped and causes no exception.
        Assert.Equal(InputState.MaxTypedPerFrame, input.TypedCharacters.Count);
    }

    /// <summary>
    /// A also means Left and D also means Right, so the reverse lookup has a choice and must take
    /// the arrow, which still works during text entry. Space is returned although it types a
    /// character.
    /// </summary>
    [Theory]
    [InlineData(InputKey.Left, PhysicalKey.Left)]
    [InlineData(InputKey.Right, PhysicalKey.Right)]
    [InlineData(InputKey.Space, PhysicalKey.Space)]
    [InlineData(InputKey.Escape, PhysicalKey.Escape)]
    public void The_key_for_a_meaning_is_the_one_that_types_nothing_when_there_is_one(InputKey meaning, PhysicalKey key) =>
        Assert.Equal(key, KeyboardMap.KeyFor(meaning));
}
