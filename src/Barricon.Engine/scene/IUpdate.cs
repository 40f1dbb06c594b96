namespace Barricon.Engine;

// A behaviour that steps every frame. The scene lists the behaviours that have it when they join,
// so the frame calls only those, not every picture and shape holder.
public interface IUpdate
{
    void Update();
}
