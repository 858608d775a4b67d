using Engine.Input;

/// <summary>A receiver of every action of the map "QXJPaly" (start, perform and cancel alike).
/// The game routes input through <see cref="Mgr_Input"/> instead, so nothing implements it.</summary>
public interface IQXJPalyActions
{
    void OnWSAD(InputAction context);
    void OnE(InputAction context);
    void OnR(InputAction context);
    void OnJ(InputAction context);
    void OnK(InputAction context);
    void OnL(InputAction context);
    void OnESC(InputAction context);
    void OnTab(InputAction context);
    void OnV(InputAction context);
    void OnF(InputAction context);
    void OnQ(InputAction context);
    void On技能1(InputAction context);
    void On技能2(InputAction context);
    void On技能3(InputAction context);
    void On技能4(InputAction context);
    void OnAnyKeyDown(InputAction context);
    void OnAnyKeyDown键盘(InputAction context);
    void OnAnyKeyDown手柄(InputAction context);
    void OnMouse0(InputAction context);
    void OnMouse0Down(InputAction context);
}
