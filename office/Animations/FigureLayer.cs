namespace Cartridge.Office.Animations;

/// <summary>One sheet of a seated figure with its sorting-order offset; <paramref name="Hand"/> marks the hand sheet.</summary>
public readonly record struct FigureLayer(string Sheet, int Order, bool Hand = false);
