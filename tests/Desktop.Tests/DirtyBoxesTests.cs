using LaunchStomp.Desktop.Painting;
using Box = System.Numerics.Vector4;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The boxes of the cake's mask drawn again: each part once, what is beyond the screen later.</summary>
public class DirtyBoxesTests
{
    static float Area(Box b) => (b.Z - b.X) * (b.W - b.Y);

    static float Sum(DirtyBoxes boxes)
    {
        float sum = 0;
        for (int i = 0; i < boxes.count; i++) sum += Area(boxes[i]);
        return sum;
    }

    [Fact]
    public void Boxes_that_come_near_are_joined_into_one_and_far_ones_stay_apart()
    {
        var boxes = new DirtyBoxes(10);
        boxes.Mark(0, 0, 10, 10);
        boxes.Mark(100, 0, 110, 10);
        Assert.Equal(2, boxes.count);
        // A box between them reaches both: the three become one.
        boxes.Mark(15, 0, 95, 10);
        Assert.Equal(1, boxes.count);
        Assert.Equal(new Box(0, 0, 110, 10), boxes[0]);
    }

    [Fact]
    public void A_full_list_grows_the_box_that_grows_least()
    {
        var boxes = new DirtyBoxes(0);
        for (int i = 0; i < DirtyBoxes.Capacity; i++) boxes.Mark(i * 100, 0, i * 100 + 10, 10);
        boxes.Mark(305, 20, 315, 30);
        Assert.Equal(DirtyBoxes.Capacity, boxes.count);
        Assert.Equal(new Box(300, 0, 315, 30), boxes[3]);
    }

    [Theory]
    // Wholly in view, half in view (the cake coming in from the right), a box round the view, none in view.
    [InlineData(10, 10, 50, 50, 1600, 0)]
    [InlineData(50, 10, 150, 50, 2000, 2000)]
    [InlineData(-50, -50, 150, 150, 10000, 30000)]
    [InlineData(200, 200, 300, 300, 0, 10000)]
    public void What_is_in_view_is_taken_now_and_the_rest_waits_cut_off_exactly(float x0, float y0, float x1, float y1, float takenArea, float waitingArea)
    {
        var boxes = new DirtyBoxes(0);
        boxes.Mark(x0, y0, x1, y1);
        Span<Box> due = stackalloc Box[DirtyBoxes.Capacity];
        int n = boxes.TakeInView(new Box(0, 0, 100, 100), due);
        float taken = 0;
        for (int i = 0; i < n; i++) taken += Area(due[i]);
        Assert.Equal(takenArea, taken, 2);
        Assert.Equal(waitingArea, Sum(boxes), 2);
        // Nothing drawn now is left waiting: the view again takes nothing more.
        Assert.Equal(0, boxes.TakeInView(new Box(0, 0, 100, 100), due));
    }
}
