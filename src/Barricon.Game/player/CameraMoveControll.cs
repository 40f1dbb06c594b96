/*
 * Jumps the camera to one of two stored positions when a game event fires. Awake makes the
 * handlers, Start registers them and OnDestroy takes them off again, so the static events keep no
 * handler of a destroyed camera. Both handlers end in PlaceAt, which also records the target in
 * newPosition, where a later MoveCamera would glide to.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Puts the camera where hero selection or play wants it.
public sealed class CameraMoveControll : Behaviour
{
    public Vector3 charSelPos;
    public Vector3 gamePlayPos;
    public float moveTime = 0.3f;
    public Vector3 newPosition, startingPos;

    GameEvent charSelect = null!, play = null!;

    protected override void Awake()
    {
        charSelect = CharSelect;
        play = GamePlay;
    }

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(charSelect);
        GameEventManager.GameReady.Add(play);
        GameEventManager.GuideTraningStart.Add(play);
        GameEventManager.TraningStart.Add(play);
    }

    protected override void OnDestroy()
    {
        GameEventManager.CharSelect.Remove(charSelect);
        GameEventManager.GameReady.Remove(play);
        GameEventManager.GuideTraningStart.Remove(play);
        GameEventManager.TraningStart.Remove(play);
    }

    void CharSelect() => PlaceAt(charSelPos);
    void GamePlay() => PlaceAt(gamePlayPos);

    void PlaceAt(Vector3 position)
    {
        newPosition = position;
        transform.position = position;
    }

    // A smooth glide to newPosition over moveTime; the game's flow places the camera at once instead.
    public void MoveCamera() => StartCoroutine(Glide());

    IEnumerator<object?> Glide()
    {
        startingPos = transform.position;
        float elapsed = 0f;
        while (elapsed < moveTime)
        {
            elapsed += Time.deltaTime;
            // The clamp lands the last step exactly on newPosition: with moveTime 0.3 and frames
            // of 0.2 s the fractions are 0.67, then 1.33 cut to 1. With moveTime at 0 the loop
            // body never runs and the camera stays put.
            transform.position = Vector3.Lerp(startingPos, newPosition, Math.Clamp(elapsed / moveTime, 0f, 1f));
            yield return null;
        }
    }
}
