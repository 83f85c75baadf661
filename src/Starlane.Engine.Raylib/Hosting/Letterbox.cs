using System.Numerics;

namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// Where the game's picture, of a fixed aspect, sits in a window of any size: as large as fits,
/// centred, with bars on the two other sides.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int aspectWidth, int aspectHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width, height;
        if ((long)windowWidth * aspectHeight > (long)windowHeight * aspectWidth)
        {
            height = windowHeight;
            width = Math.Max(1, (int)((long)windowHeight * aspectWidth / aspectHeight));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)((long)windowWidth * aspectHeight / aspectWidth));
        }
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Whether the picture is the whole window, with no bars.</summary>
    public bool Fills(int windowWidth, int windowHeight) => X == 0 && Y == 0 && Width == windowWidth && Height == windowHeight;

    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>A window point (top-left origin) in the picture's pixels from its bottom-left corner, as touches and the UI count.</summary>
    public Vector2 ToPicture(Vector2 window) => new(window.X - X, Height - (window.Y - Y));
}
