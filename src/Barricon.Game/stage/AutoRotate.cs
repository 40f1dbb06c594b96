using Barricon.Engine;

namespace Barricon.Game;

// Turns its object steadily about the view axis.
public sealed class AutoRotate : Behaviour, IUpdate
{
    public float rotateSpeed = 5f;

    public void Update() => transform.localRotation += rotateSpeed * Time.deltaTime;
}
