/*
 * Where a line sits across its width; Left is zero, hence the default.
 */
namespace Kestrune.Engine.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
    Justified,
}
