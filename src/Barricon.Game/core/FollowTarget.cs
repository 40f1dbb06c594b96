using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Trails a target; the hero's hit-point marks use it to follow as a chain.
public sealed class FollowTarget : Behaviour, IUpdate
{
    public Transform? targetT;
    public float moveSpeed = 2f;

    public void SetTarget(Transform? target) => targetT = target;

    public void Update()
    {
        if (targetT == null || targetT.gameObject.isDestroyed) return;
        var p = transform.position;
        transform.position = p + (targetT.position - p) * Math.Clamp(Time.deltaTime * moveSpeed, 0f, 1f);
    }
}
