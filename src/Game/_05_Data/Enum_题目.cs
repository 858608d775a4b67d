/// <summary>Question sets of the exam paper; NULL opens nothing.</summary>
public enum Enum_题目
{
    NULL = 0,
    身高体重秤 = 101,
    时钟 = 102,
    钱包 = 103,
    瓜摊 = 104,
    超绝自行车 = 105,
    ATM机 = 106,
    磁铁遥感 = 107,
    磁铁按钮 = 108,
    钢卷 = 109,
    酱板鸭哪吒蜜雪 = 110,
    家是本 = 111,
}
