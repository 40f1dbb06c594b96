using Barricon.Engine;

namespace Barricon.Game;

// The result: "Round Clear!" after the fifth boss of a round, "Game Over" otherwise (the endless
// round never clears), and the new-record mark when the run beat the round's best.
public sealed class UIGameOver : Behaviour
{
    public GameObject? clearObject, gameOverObject, newRecordObject;

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        var data = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        bool cleared = !GameManager.infiniteMode && gm.isRoundClear;
        gameOverObject?.SetActive(!cleared);
        clearObject?.SetActive(cleared);
        newRecordObject?.SetActive(data.isNewRecord);
    }
}
