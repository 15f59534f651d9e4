namespace Kestrune.Engine.Animation;

/// <summary>
/// A property a clip's curve drives on its target object: the local position, scale or Euler angles (degrees) of the
/// transform, a channel of the colour of its sprite renderer or UI graphic, or the alpha of its canvas group.
/// </summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    CanvasGroupAlpha,
}
