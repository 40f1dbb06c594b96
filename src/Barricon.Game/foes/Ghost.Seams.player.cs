using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with foes
public sealed partial class Ghost : Behaviour
{
    public void Dead(bool isSound) => ObjectPoolManager.instance?.SetPooling(gameObject);
}
