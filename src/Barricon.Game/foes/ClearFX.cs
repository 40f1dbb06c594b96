using Barricon.Engine;

namespace Barricon.Game;

// One effect of the level clear. GameManager shows it before playing it and hides it after stopping it.
public sealed class ClearFX : Behaviour
{
    public ParticleBurst? ps;

    protected override void Awake() => ps ??= GetComponent<ParticleBurst>();

    // It waits hidden until a level is cleared.
    protected override void Start() => gameObject.SetActive(false);

    public void PlayFx()
    {
        StopFx();
        ps?.Play();
    }

    // Stopped and rewound: nothing of it is left on the screen.
    public void StopFx() => ps?.Clear();
}
