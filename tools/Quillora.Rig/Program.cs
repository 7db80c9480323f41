namespace Quillora.Rig;

static class Program
{
    static int Main() => 0;
}
