using System.Reflection;
using Barricon.Engine;

namespace Barricon.Desktop.Tests;

// The frame calls a behaviour's Update or LateUpdate only through IUpdate and ILateUpdate, so a
// step written without its interface would never run, and nothing else would tell.
public class FrameStepsTests
{
    [Theory]
    [InlineData("Update", typeof(IUpdate), "Bullet")]
    [InlineData("LateUpdate", typeof(ILateUpdate), "Pilot")]
    public void Every_behaviour_that_writes_a_step_has_its_interface(string step, Type stepInterface, string oneWriter)
    {
        var assemblies = new[] { typeof(Behaviour).Assembly, typeof(Barricon.Game.GameManager).Assembly, typeof(LiveGame).Assembly };
        var behaviours = assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Behaviour))).ToList();
        var writers = behaviours.Where(t => t.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
            Type.EmptyTypes) != null).ToList();

        Assert.Contains(writers, t => t.Name == oneWriter);
        Assert.Empty(writers.Where(t => !stepInterface.IsAssignableFrom(t)).Select(t => t.FullName));
    }
}
