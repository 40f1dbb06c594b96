using Barricon.Engine;

namespace Barricon.Game;

// Offers the extra-life buttons only while no extra life is held for the next run.
public sealed class UIAddHpDisplay : Behaviour, IUpdate
{
    public GameObject? btnGroup;
    public bool isAddionalHp;

    protected override void OnEnable()
    {
        if (GameManager.isManagerReady) Refresh();
    }

    public void Update()
    {
        if (GameManager.isManagerReady && Held() != isAddionalHp) Refresh();
    }

    static bool Held() => DataManager.instance.GetAddionalHp() == 1;

    void Refresh()
    {
        isAddionalHp = Held();
        btnGroup?.SetActive(!isAddionalHp);
    }
}
