/*
 * Names two text weights; Regular is zero, hence the default value.
 */
namespace Starlane.Engine.Drawing;

public enum FontWeight
{
    Regular,
    Bold,
}
