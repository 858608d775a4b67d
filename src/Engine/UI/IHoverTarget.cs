namespace Engine.UI;

/// <summary>A control that looks different while the pointer rests on it; the pointer routing tells
/// the nearest one at or above the graphic under the pointer.</summary>
internal interface IHoverTarget
{
    void SetHovered(bool hovered);
}
