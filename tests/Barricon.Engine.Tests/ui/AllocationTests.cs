/*
 * Guards against per-frame garbage by running a busy screen of paged images, rich text, buttons, a
 * scroll view and a tween, then measuring the bytes allocated by input, update and draw-list
 * building together.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class AllocationTests
{
    [Fact]
    public void A_warm_screen_allocates_nothing_per_frame_while_the_pointer_moves_and_it_is_drawn()
    {
        var rig = new UiRig();
        var pager = UIBuild.Pager("heroes", rig.canvas, 1080);
        pager.rectTransform.Stretch();
        for (int i = 0; i < 30; i++)
        {
            var page = UIBuild.Image("page" + i, pager.content!, "hero");
            UIBuild.Text("grade", page, "<color=#FFEB04>★★★</color>", 60).rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(600, 80));
        }
        for (int i = 0; i < 8; i++) rig.Button("b" + i, 100 + 110 * i, 1700, 100, 100).onClick.Add(() => { });
        var scroll = UIBuild.ScrollView("list", rig.canvas);
        scroll.rectTransform.Place(Vector2.Zero, new Vector2(0, 1300), new Vector2(1080, 300));
        scroll.content!.sizeDelta = new Vector2(0, 2000);
        var tween = rig.Button("tweened", 0, 0).gameObject.AddComponent<UITween>();
        var list = new UIDrawList();

        void Frame(int i)
        {
            // The pointer moves one unit a frame and is held down for every second run of 40
            // frames, so pressing, dragging and releasing are all measured.
            rig.input.SetPointer(new Vector2(100 + i % 400, 900), (i / 40) % 2 == 1);
            rig.Frames();
            if (i % 50 == 0) tween.PunchScale(new Vector2(0.3f, 0.3f), 0.5f);
            list.Build(rig.ui);
        }

        // The warm-up plays the same 400 frames as the measured run, so caches and buffers have
        // already grown to the size needed. The counter covers this thread alone, which keeps
        // tests on other threads out of the figure.
        for (int i = 0; i < 400; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 400; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
