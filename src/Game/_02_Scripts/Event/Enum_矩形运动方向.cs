/// <summary>Where a rectangle wipe moves; NULL is treated as right.</summary>
public enum Enum_矩形运动方向
{
    NULL = 0,
    上 = 1,
    右 = 2,
    下 = 3,
    左 = 4,
}
