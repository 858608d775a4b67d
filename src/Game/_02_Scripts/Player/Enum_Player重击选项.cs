/// <summary>The heavy attack's option; nothing sets or reads it yet.</summary>
public enum Enum_Player重击选项
{
    普通重攻击 = 0,
    切手技 = 1,
}
