using Barricon.Engine;

namespace Barricon.Game;

// Turns its object steadily about the view axis.
public sealed class AutoRotate : Behaviour
{
    public float rotateSpeed = 5f;

    protected override void Update() => transform.localRotation += rotateSpeed * Time.deltaTime;
}
