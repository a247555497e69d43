using System;
using Orvik.Bench;

// Each benchmark prints its figures as ratios against a baseline measured in the same run.
string only = args.Length > 0 ? args[0] : "";
if (only is "" or "physics2d")
    Physics2DStep.Run();
