using Barricon.Engine;

namespace Barricon.Game;

// A badge beside a menu entry telling the player that something there can be taken now.
public sealed class ToDoChecker : Behaviour
{
    // Settings of the scene: the badge and what it watches.
    public GameObject? toDoBullet;
    public bool isNormalBoxToDo, isSpecialBoxToDo, isAdGiftToDo, isFreeGiftToDo;

    public bool isToDo { get; private set; }

    readonly WaitForSecondsRealtime oneSecond = new(1f);

    protected override void OnEnable() => StartCoroutine(Watch());

    IEnumerator<object?> Watch()
    {
        while (true)
        {
            Check();
            yield return oneSecond;
        }
    }

    void Check()
    {
        var dm = DataManager.instance;
        isToDo = GameManager.isManagerReady &&
            (isNormalBoxToDo && dm.HasPrizeOpenChance() || isSpecialBoxToDo && dm.HasSpecialPrizeOpenChance() ||
             isAdGiftToDo && dm.HasAdGiftOpenChance() || isFreeGiftToDo && dm.HasFreeGiftOpenChance());
        toDoBullet?.SetActive(isToDo);
    }
}
