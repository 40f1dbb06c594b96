namespace Barricon.Engine;

// A behaviour that steps again each frame after the contact pass, once every update has run.
public interface ILateUpdate
{
    void LateUpdate();
}
