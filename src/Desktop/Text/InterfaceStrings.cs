namespace Velto.Desktop.Text;

/// <summary>Texts of the interface that may not appear in the data files, loaded into the atlases up front.</summary>
internal static class InterfaceStrings
{
    public static readonly string[] All =
    [
        " 加载", " 加载.", " 加载..", " 加载...",
        "关卡 完成 ", "失败了! ",
        "加载中", "确定", "取消", "重试", "继续", "开始", "设置", "返回", "关闭", "金币", "奖励", "免费", "升级", "解锁",
    ];
}
