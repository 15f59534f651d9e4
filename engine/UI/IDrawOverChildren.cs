namespace Kestrune.Engine.UI;

/// <summary>A component that draws after its object's children (an input field's caret).</summary>
internal interface IDrawOverChildren
{
    void DrawOverChildren(UIDrawContext context, float alpha);
}
