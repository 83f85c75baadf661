/*
 * Numbers the player's states explicitly; a field left unassigned reads as NONE.
 */
namespace Starlane.Game;

public enum PlayerState
{
    NONE = 0,
    ALIVE = 1,
    COLLIDED = 2,
    INTRO = 3,
}
