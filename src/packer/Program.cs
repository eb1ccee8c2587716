using Zarn.Packer;

if (args is not [var repository, var output])
{
    Console.Error.WriteLine("usage: Zarn.Packer REPOSITORY OUTPUT");
    return 2;
}

var cache = Environment.GetEnvironmentVariable("ZARN_PACK_CACHE") ?? Path.Combine(repository, "artifacts", "cache");
var build = new ContentBuild(repository, cache);
build.Run(Steps.All);

// In the compiler's format, so that the build and editors lead straight to the line.
foreach (var problem in build.Problems)
    Console.Error.WriteLine($"{problem.Where.File}({problem.Where.Line}): error CONTENT: {problem.Message}");
if (build.Problems.Count > 0)
    return 1;

build.Write(output);
return 0;
