namespace Kestrune.Engine.UI;

/// <summary>
/// Alignments of the rich text: six rows (top, middle, bottom, baseline, midline, capline) of six columns (left,
/// centre, right, justified, flush, geometry-centred). The value is row × 6 + column. Baseline and capline rows lay
/// out as bottom and top, midline as middle; flush as justified and geometry-centred as centred.
/// </summary>
public enum RichTextAlignment
{
    TopLeft = 0, Top = 1, TopRight = 2, TopJustified = 3, TopFlush = 4, TopGeoAligned = 5,
    Left = 6, Center = 7, Right = 8, Justified = 9, Flush = 10, CenterGeoAligned = 11,
    BottomLeft = 12, Bottom = 13, BottomRight = 14, BottomJustified = 15, BottomFlush = 16, BottomGeoAligned = 17,
    BaselineLeft = 18, Baseline = 19, BaselineRight = 20, BaselineJustified = 21, BaselineFlush = 22, BaselineGeoAligned = 23,
    MidlineLeft = 24, Midline = 25, MidlineRight = 26, MidlineJustified = 27, MidlineFlush = 28, MidlineGeoAligned = 29,
    CaplineLeft = 30, Capline = 31, CaplineRight = 32, CaplineJustified = 33, CaplineFlush = 34, CaplineGeoAligned = 35,
}
