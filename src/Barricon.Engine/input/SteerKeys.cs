namespace Barricon.Engine;

// The four keys that steer one side. The game sets them from its bindings; the keyboard device
// makes the side's axes from them.
public sealed class SteerKeys
{
    public Key up, down, left, right;

    public SteerKeys(Key up, Key down, Key left, Key right) => Set(up, down, left, right);

    public void Set(Key up, Key down, Key left, Key right)
    {
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
    }
}
