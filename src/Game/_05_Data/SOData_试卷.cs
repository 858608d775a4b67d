using YZK;

/// <summary>Defaults of the modifiable values, the question sets and the balance numbers. Read-only
/// for the whole run: every new save copies its defaults.</summary>
public sealed class SOData_试卷
{
    public YZK_Dictionary<int, DataInfo_修改的数值类型> _Dict_修改的数值类型_Info = new();
    public YZK_Dictionary<int, DataInfo_题目> _Dict_题目_Info = new();

    public float _陨石坑额度 = 100f;
    public float _贿赂南山校长 = 5000f;
    public float _小明移动速度 = 10f;
    public float _校长移动速度 = 5f;
    public float _校长移动速度_暴怒 = 5f;
    public float _校长金钱眩晕时间 = 5f;
    public float _校长被攻击眩晕时间 = 5f;
    public float _校长生命值 = 105f;
    public float _道具伤害 = 5f;
    public float _小明臂力 = 5f;
    public float _磁铁升降速度 = 15f;
    public float _钢卷移动速度 = 5f;
    public float _分秒比 = 5f;
    public float _哪吒仙饮额外眩晕时间 = 2f;
    public float _蜜雪冰城额外移速 = 4f;

    /// <summary>The default of one modifiable value; the boy and the props are sized by the ratio to it.</summary>
    public float F_获取修改数值默认值(int id) =>
        _Dict_修改的数值类型_Info.TryGetValue(id, out var info) ? info._Val
            : throw new KeyNotFoundException($"没找到该ID<<{id}");

    public DataInfo_题目 F_获得题目(int id) =>
        _Dict_题目_Info.TryGetValue(id, out var info) ? info
            : throw new KeyNotFoundException($"没找到该ID<<{id}");
}
